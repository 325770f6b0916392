namespace Modules.Ads;

/// <summary>
/// The one way the game shows ads. The module builds itself on first use (and at start-up) from what
/// its resource folder holds; which provider, countdown and analytics bridge are used is decided by
/// the objects found there, not by code. State is kept per running engine.
/// </summary>
public static partial class UAdsFacade
{
    /// <summary>The ads core.</summary>
    public static UAds UAdsInstance => Initialized()._uAdsInstance
        ?? throw new InvalidOperationException("The ads core was asked for while the advertising module is still being built.");

    /// <summary>The pacing decider of conditional interstitials.</summary>
    public static IInterstitialShowDecider interstitialShowDeciderInstance => Initialized()._interstitialShowDeciderInstance
        ?? throw new InvalidOperationException("The pacing decider was asked for while the advertising module is still being built.");

    /// <summary>
    /// The configuration in use: the one of the first configuration asset in the resource folder,
    /// else the defaults. Looked up once; reading it builds nothing else.
    /// </summary>
    public static UAdsConfig Config
    {
        get
        {
            var state = _state.GetOrCreate();
            if (!state._configInitialized)
            {
                var assets = Resources.LoadAll<UAdsConfigSO>(StaticData.ResourcesSubforlder);
                state._config = assets.Length > 0 && assets[0].UAdsConfig is { } config ? config : new UAdsConfig();
                state._configInitialized = true;
            }
            return state._config!;
        }
    }

    public static bool NoAdsEnabled => UAdsInstance.NoAdsEnabled;

    public static void SetNoAds(bool noAdsEnabled) => UAdsInstance.SetNoAds(noAdsEnabled);

    /// <summary>Whether the network has a rewarded ad ready; not reported to analytics.</summary>
    public static bool RewardedAvailable => UAdsInstance.RewardedAvailable;

    /// <summary>Shows a rewarded ad; <paramref name="onComplete"/> hears each completion report with whether the reward was granted.</summary>
    public static void ShowRewarded(string rewardedPlacement, Action<bool>? onComplete, string? interstitialPlacement = null)
        => UAdsInstance.ShowRewarded(rewardedPlacement, onComplete, interstitialPlacement, insteadOfInterstitial: false);

    /// <summary>Shows a rewarded ad; <paramref name="onGetReward"/> runs for each report that grants the reward.</summary>
    public static void ShowRewarded(string rewardedPlacement, Action? onGetReward, string? interstitialPlacement = null)
        => ShowRewarded(rewardedPlacement, hasReward =>
        {
            if (hasReward) onGetReward?.Invoke();
        }, interstitialPlacement);

    /// <summary>Shows a rewarded ad; each report runs <paramref name="onGetReward"/> or <paramref name="onNoReward"/>.</summary>
    public static void ShowRewarded(string rewardedPlacement, Action? onGetReward, Action? onNoReward, string? interstitialPlacement = null)
        => ShowRewarded(rewardedPlacement, hasReward =>
        {
            if (hasReward) onGetReward?.Invoke();
            else onNoReward?.Invoke();
        }, interstitialPlacement);

    /// <summary>Whether the network has an interstitial ready; not reported to analytics.</summary>
    public static bool InterstitialAvailable => UAdsInstance.InterstitialAvailable;

    /// <summary>Shows an interstitial now, without pacing.</summary>
    public static void ShowInterstitial(string interstitialPlacement, Action? onComplete = null, string? rewardedPlacement = null)
        => UAdsInstance.ShowInterstitial(interstitialPlacement, onComplete, rewardedPlacement, insteadOfRewarded: false);

    /// <summary>Asks the pacing decider for an interstitial for <paramref name="currentLevel"/>; whether it let one through is not told.</summary>
    public static void ConditionalShowInterstitial(int currentLevel, string interstitialPlacement, Action? onComplete = null, string? rewardedPlacement = null)
        => interstitialShowDeciderInstance.TryShowInterstitial(currentLevel, interstitialPlacement, onComplete, rewardedPlacement);

    public static void SetBanner(bool bannerEnabled) => UAdsInstance.SetBanner(bannerEnabled);

    public static void ShowBanner() => SetBanner(true);

    public static void HideBanner() => SetBanner(false);

    public static void SetMRECAds(bool mrecAdsEnabled) => UAdsInstance.SetMREC(mrecAdsEnabled);

    public static void ShowMRECAds() => SetMRECAds(true);

    public static void HideMRECAds() => SetMRECAds(false);

    /// <summary>Whether the countdown before an interstitial is running; asks the countdown found last, building nothing.</summary>
    public static bool IsAdCountdownActive() => _state.GetOrCreate()._adCountdown?.IsAdCountdownActive() ?? false;

    /// <summary>The "[Ads]" object the module was last built under, for tools and tests.</summary>
    internal static GameObject? AdsParent => _state.GetOrCreate()._adsParent;

    static FacadeState Initialized()
    {
        var state = _state.GetOrCreate();
        if (!state._initialized) Init();
        return state;
    }
}
