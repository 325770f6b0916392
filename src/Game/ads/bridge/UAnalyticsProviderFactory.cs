namespace Modules.Ads;

/// <summary>A factory asset for the ads resource folder that makes the analytics bridge.</summary>
public sealed class UAnalyticsProviderFactory : ASOAnalyticsProviderFactory
{
    public const string MenuName = "UAds/UAnalyticsProviderFactory";

    /// <summary>The name content gives the asset (registered as "UAds/UAnalyticsProviderFactory").</summary>
    public const string DefaultAssetName = "UAnalyticsProviderFactory";

    public override IAnalyticsProvider CreateProvider() => new UAnalyticsProvider();
}
