namespace Modules.Ads;

/// <summary>A provider factory asset that makes the <see cref="FakeAdsProvider"/>, for builds without an ad network.</summary>
public sealed class FakeAdsProviderFactory : ASOAdsProviderFactory
{
    /// <summary>The name content gives the asset (registered as "UAds/FakeAdsProviderFactory").</summary>
    public const string DefaultAssetName = "FakeAdsProviderFactory";

    public override IAdsProvider CreateProvider() => new FakeAdsProvider();
}
