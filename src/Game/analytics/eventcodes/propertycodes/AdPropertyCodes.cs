namespace UAnalytics.EventCodes.PropertyCodes;

/// <summary>
/// Property keys of the advertising events.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class AdPropertyCodes
{
    [SerializeField] internal string _adType = "ad_type";
    [SerializeField] internal string _placement = "placement";
    [SerializeField] internal string _result = "result";
    [SerializeField] internal string _connection = "connection";

    public string AdType => _adType;

    public string Placement => _placement;

    public string Result => _result;

    public string Connection => _connection;
}
