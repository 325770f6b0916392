namespace Modules.Ads;

/// <summary>A provider factory asset that makes the <see cref="DisabledAdsProvider"/>, for a game played with ads turned off.</summary>
public sealed class DisabledAdsProviderFactory : ASOAdsProviderFactory
{
    /// <summary>The name content gives the asset in the module's resource folder.</summary>
    public const string DefaultAssetName = "DisabledAdsProviderFactory";

    public override IAdsProvider CreateProvider() => new DisabledAdsProvider();
}
