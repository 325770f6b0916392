namespace Modules.Ads;

/// <summary>A provider factory that is a configuration asset of the module's resource folder.</summary>
public abstract class ASOAdsProviderFactory : ConfigAsset, IAdsProviderFactory
{
    public abstract IAdsProvider CreateProvider();
}
