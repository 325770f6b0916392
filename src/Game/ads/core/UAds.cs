namespace Modules.Ads;

/// <summary>
/// The ads core: decides per request whether an interstitial or rewarded ad is shown, replaced by the
/// other unit, skipped, or replaced by running the caller's completion at once (no-ads); counts down
/// before interstitials; stops the game's time while an ad is on screen; reports every step to the
/// analytics provider; relays revenue and banner reports; owns the banner, MREC and no-ads switches.
/// It meets the exchangeable pieces only through their contracts. Main thread only.
/// </summary>
public sealed partial class UAds
{
    internal const string LogTag = "<color=darkblue>UAds:</color> ";

    const string StartedResult = "start";
    const string WatchedResult = "watched";

    IAnalyticsProvider? _analyticsProvider;

    /// <summary>Raised after every interstitial completion (the pacing decider restarts its wait here).</summary>
    public event Action? OnShowInterstitial;

    // The interstitial shown last and its completion, told whether the ad really was on screen (a
    // rewarded request served by an interstitial grants its reward only then). Overwritten by each show.
    Action<bool>? _lastInterstitialAction;
    string? _lastInterstitialPlacement;

    readonly IAdCountdown? _adCountdown;
    readonly INoAdsStateHolder _noAdsStateHolder;

    /// <summary>Raised after every rewarded completion report, with whether the reward was granted.</summary>
    public event Action<bool>? OnShowRewarded;

    Action<bool>? _lastRewardedAction;
    string? _lastRewardedPlacement;

    readonly IAdsProvider _adsProvider;
    readonly UAdsConfig _uAdsConfig;

    public UAds(IAdsProvider adsProvider, IAnalyticsProvider? analyticsProvider, UAdsConfig uAdsConfig,
        INoAdsStateHolder noAdsStateHolder, IAdCountdown? adCountdown)
    {
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(uAdsConfig);
        ArgumentNullException.ThrowIfNull(noAdsStateHolder);
        _adsProvider = adsProvider;
        _analyticsProvider = analyticsProvider;
        _uAdsConfig = uAdsConfig;
        _noAdsStateHolder = noAdsStateHolder;
        _adCountdown = adCountdown;

        _adsProvider.OnShowInterstitial += OnProviderInterstitialCompleted;
        _adsProvider.OnShowRewarded += OnProviderRewardedCompleted;
        _adsProvider.OnAdRevenuePaid += OnProviderRevenuePaid;
        _adsProvider.OnBannerLoad += OnProviderBannerLoaded;
        _adsProvider.OnBannerClick += OnProviderBannerClicked;
        if (_adsProvider is IAdShowFailureReports failures)
        {
            failures.OnInterstitialShowFailed += OnProviderInterstitialFailed;
            failures.OnRewardedShowFailed += OnProviderRewardedFailed;
        }
    }

    /// <summary>Where the reports go; may be null, which silences them.</summary>
    public IAnalyticsProvider? AnalyticsProvider => _analyticsProvider;

    /// <summary>Replaces the analytics provider (the start-up binder does so to install the analytics bridge).</summary>
    public void SetAnalyticsProvider(IAnalyticsProvider? analyticsProvider) => _analyticsProvider = analyticsProvider;

    /// <summary>The provider's availability, without a report.</summary>
    public bool InterstitialAvailable => _adsProvider.InterstitialAvailable;

    /// <summary>The provider's availability, without a report.</summary>
    public bool RewardedAvailable => _adsProvider.RewardedAvailable;

    public bool NoAdsEnabled => _noAdsStateHolder.NoAdsEnabled;

    /// <summary>The provider in use, for tools and tests.</summary>
    internal IAdsProvider AdsProvider => _adsProvider;

    internal UAdsConfig Config => _uAdsConfig;

    void OnProviderRevenuePaid(Dictionary<string, object?> purchaseInfo) => _analyticsProvider?.OnAdRevenuePaid(purchaseInfo);

    void OnProviderBannerLoaded() => _analyticsProvider?.OnBannerLoad();

    void OnProviderBannerClicked() => _analyticsProvider?.OnBannerAdClicked();
}
