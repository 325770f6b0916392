using Coilclash.Content.Configuration;
using Modules.Ads;

namespace Coilclash.Content.Ads;

/// <summary>
/// What the advertising module finds in its resource folder, besides the configuration file: the
/// countdown template, the mediation debugger's button, and the provider factory of the chosen ads
/// mode — the MAX provider with its settings from the configuration, the fake provider, or none.
/// </summary>
public static class AdsContent
{
    /// <summary>The templates; before the configuration, which may name them.</summary>
    public static void Register(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Assets.Register(StaticData.ResourcesSubforlder + AdCountdownTemplate.Name, AdCountdownTemplate.Build());
        context.Assets.Register(StaticData.ResourcesSubforlder + AdsDebugButtonTemplate.Name, AdsDebugButtonTemplate.Build());
    }

    /// <summary>The provider factory of <paramref name="mode"/>; after the configuration, which holds the MAX settings.</summary>
    public static void RegisterProvider(EngineContext context, AdsMode mode)
    {
        ArgumentNullException.ThrowIfNull(context);
        string folder = StaticData.ResourcesSubforlder;
        switch (mode)
        {
            case AdsMode.Simulated:
                var max = MaxSettings(context);
                context.Assets.Register(folder + MaxSDKProviderFactory.DefaultAssetName, max);
                break;
            case AdsMode.Fake:
                context.Assets.Register(folder + FakeAdsProviderFactory.DefaultAssetName, ConfigAsset.CreateInstance<FakeAdsProviderFactory>());
                break;
            default:
                context.Assets.Register(folder + DisabledAdsProviderFactory.DefaultAssetName, ConfigAsset.CreateInstance<DisabledAdsProviderFactory>());
                break;
        }
    }

    /// <summary>The MAX provider's settings of the configuration; the simulated network cannot run without them.</summary>
    public static MaxSDKProviderFactory MaxSettings(EngineContext context)
        => context.Assets.Load<MaxSDKProviderFactory>(GameConfiguration.MaxSdkPath)
            ?? throw new ConfigException(new ConfigError(GameConfiguration.MaxSdkPath, "",
                $"no {nameof(MaxSDKProviderFactory)} asset is registered at '{GameConfiguration.MaxSdkPath}': the simulated ad network needs the MAX settings (config/max-sdk.json)"));
}
