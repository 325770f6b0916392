namespace UAnalytics.EventCodes.DefaultValues;

/// <summary>
/// The fixed values of the ad type property.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class AdTypeValues
{
    [SerializeField] internal string _intersitial = "interstitial";
    [SerializeField] internal string _rewarded = "rewarded";
    [SerializeField] internal string _banner = "banner";

    public string Intersitial => _intersitial;

    public string Rewarded => _rewarded;

    public string Banner => _banner;
}
