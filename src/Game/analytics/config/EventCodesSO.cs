namespace UAnalytics;

/// <summary>
/// The catalogue asset: one event code catalogue, created with the default strings and edited per
/// project. The first one in the analytics resource folder replaces the defaults.
/// </summary>
public sealed class EventCodesSO : ConfigAsset
{
    /// <summary>Where content tools list this kind of asset.</summary>
    public const string MenuName = "UAnalytics/EventCodesConfig";

    [SerializeField] internal Catalogue _eventCodes = new();

    public Catalogue EventCodes => _eventCodes;
}
