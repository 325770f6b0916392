using Modules.Ads;

namespace Coilclash.Content.Ads;

/// <summary>
/// What the advertising module finds in its resource folder, besides the configuration file: the
/// countdown template and the provider factory. This build has no ad network: the fake provider
/// completes every ad at once.
/// </summary>
public static class AdsContent
{
    public static void Register(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Assets.Register(StaticData.ResourcesSubforlder + AdCountdownTemplate.Name, AdCountdownTemplate.Build());
        var provider = ConfigAsset.CreateInstance<FakeAdsProviderFactory>();
        context.Assets.Register(StaticData.ResourcesSubforlder + FakeAdsProviderFactory.DefaultAssetName, provider);
    }
}
