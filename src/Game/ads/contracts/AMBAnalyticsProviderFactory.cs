namespace Modules.Ads;

/// <summary>An analytics provider factory that lives on a template object of the module's resource folder.</summary>
public abstract class AMBAnalyticsProviderFactory : Behaviour, IAnalyticsProviderFactory
{
    public abstract IAnalyticsProvider CreateProvider();
}
