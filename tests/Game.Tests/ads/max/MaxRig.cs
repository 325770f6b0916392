using Modules.Ads;

namespace Coilclash.Game.Tests.ads.max;

/// <summary>
/// A headless game whose advertising module runs the MAX provider over a <see cref="ScriptedAdSdk"/>,
/// built by the facade as at start-up, with the settings the test asks for.
/// </summary>
public sealed class MaxRig : IDisposable
{
    public MaxRig(Action<MaxSDKConfig>? configure = null, Action<UAdsConfig>? ads = null)
    {
        Ads = new AdsGame();
        Ads.Game.Context.Platform.AdMediation = Sdk;
        var factory = new MaxSDKProviderFactory();
        factory._maxSDKConfig = Config;
        Config.MaxSDKKey = ScriptedAdSdk.Key;
        Config.Android_InterstitialAdUnitId = ScriptedAdSdk.Interstitial;
        Config.Android_RewardedAdUnitId = ScriptedAdSdk.Rewarded;
        Config.Android_BannerAdUnitId = ScriptedAdSdk.Banner;
        Config.Android_MRECADUnitID = ScriptedAdSdk.MRec;
        configure?.Invoke(Config);
        Ads.Register(MaxSDKProviderFactory.DefaultAssetName, factory);
        Ads.RegisterConfig("Config", c =>
        {
            c.CountdownBeforeInterstitialDurationSeconds = 0f;
            ads?.Invoke(c);
        });
        UAdsFacade.Init();
    }

    public AdsGame Ads { get; }
    public ScriptedAdSdk Sdk { get; } = new();
    public MaxSDKConfig Config { get; } = new();
    public MemoryLogSink Log => Ads.Log;

    public MaxSDKProvider Provider => Assert.IsType<MaxSDKProvider>(UAdsFacade.UAdsInstance.AdsProvider);

    public UAds Core => UAdsFacade.UAdsInstance;

    /// <summary>Starts the SDK and lets the module's start-up switchers run; the calls so far are forgotten.</summary>
    public MaxRig Started(bool consentApplies = false)
    {
        Ads.Game.Step();
        Sdk.Start(consentApplies);
        Ads.Game.Step();
        Sdk.Calls.Clear();
        return this;
    }

    public void Dispose() => Ads.Dispose();
}
