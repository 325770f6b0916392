/*
 * Connects the SDK's four ad units to the report handlers and asks for the ads. Each Setup method
 * needs _sdk to be set, attaches its handlers and only then loads or creates its unit. Later
 * interstitial and rewarded loads are started by the report handlers, directly or through a
 * delayed call. Unsubscribe mirrors the four setups.
 */
namespace Modules.Ads;

// Setting up the four ad units once the SDK has started, and (re)loading the two that load on demand.
public sealed partial class MaxSDKProvider
{
    void SetupInterstitial()
    {
        var reports = _sdk!.InterstitialReports;
        reports.Loaded += OnInterstitialLoaded;
        reports.LoadFailed += OnInterstitialLoadFailed;
        reports.DisplayFailed += OnInterstitialDisplayFailed;
        reports.Hidden += OnInterstitialHidden;
        reports.RevenuePaid += OnInterstitialRevenuePaid;
        // Loading after the subscriptions means that even a report raised inside the load call
        // finds its handler. This first load starts the cycle: later ones follow from the reports
        // it leads to.
        LoadInterstitial();
    }

    /// <summary>
    /// Meant to run once per subscription: a second run without Unsubscribe would attach each
    /// handler twice, and one reward would then be reported twice.
    /// </summary>
    void SetupRewarded()
    {
        var reports = _sdk!.RewardedReports;
        reports.Loaded += OnRewardedLoaded;
        reports.LoadFailed += OnRewardedLoadFailed;
        reports.DisplayFailed += OnRewardedDisplayFailed;
        reports.Displayed += OnRewardedDisplayed;
        reports.Clicked += OnRewardedClicked;
        reports.Hidden += OnRewardedHidden;
        reports.RewardReceived += OnRewardedReceivedReward;
        reports.RevenuePaid += OnRewardedRevenuePaid;
        LoadRewardedAd();
    }

    void SetupBanner()
    {
        string id = _config.BannerAdUnitId;
        // An empty identifier ends the setup before anything is subscribed or created, and
        // _bannerCreated is left as it was. The identifier must not be null, since its length is
        // read.
        if (id.Length == 0) return;
        var reports = _sdk!.BannerReports;
        reports.Loaded += OnBannerLoaded;
        reports.LoadFailed += OnBannerLoadFailed;
        reports.Clicked += OnBannerClicked;
        reports.RevenuePaid += OnBannerRevenuePaid;
        _sdk.CreateBanner(id, _config.BannerPosition);
        _sdk.SetBannerBackgroundColor(id, _config.BannerBackgroundColor);
        // Set before the SetBanner call, which hands the new banner the state already held in
        // _bannerActive.
        _bannerCreated = true;
        SetBanner(_bannerActive);
    }

    void SetupMREC()
    {
        string id = _config.MRECAdUnitUD;
        // The default configuration has an empty Android MREC identifier, so setup stops here
        // until the project supplies one.
        if (id.Length == 0) return;
        var reports = _sdk!.MRecReports;
        reports.Loaded += OnMRecLoaded;
        reports.LoadFailed += OnMRecLoadFailed;
        reports.Clicked += OnMRecClicked;
        reports.RevenuePaid += OnMRecRevenuePaid;
        _sdk.CreateMRec(id, _config.MRECPosition);
        _mrecCreated = true;
        SetMRECAds(_mrecActive);
    }

    /// <summary>
    /// Needs _sdk to be still set, so it has to run before that field is cleared. Removing a
    /// handler that was never attached does nothing, so a banner or MREC skipped for its empty
    /// identifier needs no check. A subscription added to a Setup method needs its removal here
    /// too, or the SDK's reports would go on calling this provider.
    /// </summary>
    void Unsubscribe()
    {
        var interstitial = _sdk!.InterstitialReports;
        interstitial.Loaded -= OnInterstitialLoaded;
        interstitial.LoadFailed -= OnInterstitialLoadFailed;
        interstitial.DisplayFailed -= OnInterstitialDisplayFailed;
        interstitial.Hidden -= OnInterstitialHidden;
        interstitial.RevenuePaid -= OnInterstitialRevenuePaid;

        var rewarded = _sdk.RewardedReports;
        rewarded.Loaded -= OnRewardedLoaded;
        rewarded.LoadFailed -= OnRewardedLoadFailed;
        rewarded.DisplayFailed -= OnRewardedDisplayFailed;
        rewarded.Displayed -= OnRewardedDisplayed;
        rewarded.Clicked -= OnRewardedClicked;
        rewarded.Hidden -= OnRewardedHidden;
        rewarded.RewardReceived -= OnRewardedReceivedReward;
        rewarded.RevenuePaid -= OnRewardedRevenuePaid;

        var banner = _sdk.BannerReports;
        banner.Loaded -= OnBannerLoaded;
        banner.LoadFailed -= OnBannerLoadFailed;
        banner.Clicked -= OnBannerClicked;
        banner.RevenuePaid -= OnBannerRevenuePaid;

        var mrec = _sdk.MRecReports;
        mrec.Loaded -= OnMRecLoaded;
        mrec.LoadFailed -= OnMRecLoadFailed;
        mrec.Clicked -= OnMRecClicked;
        mrec.RevenuePaid -= OnMRecRevenuePaid;
    }

    /// <summary>Loads an interstitial; also the delayed call of the back-off, by name.</summary>
    void LoadInterstitial() => _sdk?.LoadInterstitial(_config.InterstitialAdUnitId);

    /// <summary>Loads a rewarded ad; also the delayed call of the back-off, by name.</summary>
    void LoadRewardedAd() => _sdk?.LoadRewardedAd(_config.RewardedAdUnitId);

    /// <summary>Seconds of game time before the next try after <paramref name="failures"/> failed loads in a row: 2, 4, 8, 16, 32, then 64.</summary>
    public static float RetryDelaySeconds(int failures) => MathF.Pow(2f, Math.Min(6, Math.Max(1, failures)));
}
