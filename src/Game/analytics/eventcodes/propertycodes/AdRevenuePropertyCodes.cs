namespace UAnalytics.EventCodes.PropertyCodes;

/// <summary>
/// Keys of the revenue record of one paid ad impression.
/// Saved with the catalogue asset, so a project renames them there without code changes.
/// </summary>
[Serializable]
public sealed class AdRevenuePropertyCodes
{
    [SerializeField] internal string _adUnitIdentifier = "adUnitIdentifier";
    [SerializeField] internal string _currency = "currency";
    [SerializeField] internal string _networkName = "networkName";
    [SerializeField] internal string _revenue = "revenue";
    [SerializeField] internal string _countryCode = "countryCode";
    [SerializeField] internal string _placement = "placement";

    public string AdUnitIdentifier => _adUnitIdentifier;

    public string Currency => _currency;

    public string NetworkName => _networkName;

    public string Revenue => _revenue;

    public string CountryCode => _countryCode;

    public string Placement => _placement;
}
