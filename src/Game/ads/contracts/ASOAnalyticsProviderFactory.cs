namespace Modules.Ads;

/// <summary>An analytics provider factory that is a configuration asset of the module's resource folder.</summary>
public abstract class ASOAnalyticsProviderFactory : ConfigAsset, IAnalyticsProviderFactory
{
    public abstract IAnalyticsProvider CreateProvider();
}
