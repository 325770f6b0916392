namespace UAnalytics.EventCodes.Events;

/// <summary>
/// Names of the in-app purchase events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class UserIAPTrackingEventCodes
{
    [SerializeField] internal string _purchase = "Purchase";
    [SerializeField] internal string _firstPurchase = "Unique PU";

    public string Purchase => _purchase;

    public string FirstPurchase => _firstPurchase;
}
