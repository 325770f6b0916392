namespace Modules.Ads;

/// <summary>Makes the analytics provider the ads core reports to; found in the module's resource folder.</summary>
public interface IAnalyticsProviderFactory
{
    IAnalyticsProvider CreateProvider();
}
