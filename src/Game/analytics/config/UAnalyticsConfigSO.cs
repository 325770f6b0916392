namespace UAnalytics;

/// <summary>The configuration asset of the analytics module, found in the analytics resource folder.</summary>
public sealed class UAnalyticsConfigSO : ConfigAsset
{
    /// <summary>Where content tools list this kind of asset.</summary>
    public const string MenuName = "UAnalytics/Config";

    /// <summary>The name content gives the asset (registered as "UAnalytics/UAnalyticsConfig").</summary>
    public const string DefaultAssetName = "UAnalyticsConfig";

    [SerializeField] internal UAnalyticsConfig _config = new();

    public UAnalyticsConfig Config => _config;
}
