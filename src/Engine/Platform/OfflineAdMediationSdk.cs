namespace Coilclash.Engine;

/// <summary>
/// The ad SDK of an engine that was given no ad network: it starts (a frame after it is asked to),
/// needs no consent, and never has an ad — every load fails with <see cref="AdErrorCode.NoNetwork"/>
/// a frame later, and banners and medium rectangles never appear. Nothing here ever waits on it.
/// </summary>
public sealed class OfflineAdMediationSdk : IAdMediationSdk, IFrameStageHandler
{
    static readonly AdError _noNetwork = new(AdErrorCode.NoNetwork, "this build has no ad network");

    readonly EngineContext _context;
    readonly List<Action> _due = new();
    readonly List<Action> _running = new();
    bool _ticking;
    bool _starting;

    internal OfflineAdMediationSdk(EngineContext context) => _context = context;

    public event Action<AdSdkConfiguration>? OnSdkInitialized;

    public bool IsInitialized { get; private set; }

    public AdUnitReports InterstitialReports { get; } = new();

    public AdUnitReports RewardedReports { get; } = new();

    public AdUnitReports BannerReports { get; } = new();

    public AdUnitReports MRecReports { get; } = new();

    public void SetSdkKey(string sdkKey) { }

    public void InitializeSdk()
    {
        if (IsInitialized || _starting) return;
        _starting = true;
        Later(() =>
        {
            IsInitialized = true;
            OnSdkInitialized?.Invoke(new AdSdkConfiguration(ConsentDialogApplies: false, CountryCode: ""));
        });
    }

    public void SetHasUserConsent(bool hasUserConsent) { }

    public void LoadInterstitial(string adUnitIdentifier) => Later(() => InterstitialReports.RaiseLoadFailed(adUnitIdentifier, _noNetwork));

    public bool IsInterstitialReady(string adUnitIdentifier) => false;

    public void ShowInterstitial(string adUnitIdentifier)
        => Later(() => InterstitialReports.RaiseDisplayFailed(new AdInfo(adUnitIdentifier, "", "", 0d), new AdError(AdErrorCode.AdNotReady, "no ad was loaded")));

    public void LoadRewardedAd(string adUnitIdentifier) => Later(() => RewardedReports.RaiseLoadFailed(adUnitIdentifier, _noNetwork));

    public bool IsRewardedAdReady(string adUnitIdentifier) => false;

    public void ShowRewardedAd(string adUnitIdentifier)
        => Later(() => RewardedReports.RaiseDisplayFailed(new AdInfo(adUnitIdentifier, "", "", 0d), new AdError(AdErrorCode.AdNotReady, "no ad was loaded")));

    public void CreateBanner(string adUnitIdentifier, AdViewPosition position) => Later(() => BannerReports.RaiseLoadFailed(adUnitIdentifier, _noNetwork));

    public void SetBannerBackgroundColor(string adUnitIdentifier, Color color) { }

    public void ShowBanner(string adUnitIdentifier) { }

    public void HideBanner(string adUnitIdentifier) { }

    public void CreateMRec(string adUnitIdentifier, AdViewPosition position) => Later(() => MRecReports.RaiseLoadFailed(adUnitIdentifier, _noNetwork));

    public void ShowMRec(string adUnitIdentifier) { }

    public void HideMRec(string adUnitIdentifier) { }

    public void ShowMediationDebugger() => _context.Log.Info("Ads: this build has no ad network; there is nothing to debug.");

    /// <summary>Answers on the next frame, never inside the call, as a network would.</summary>
    void Later(Action answer)
    {
        _due.Add(answer);
        if (_ticking) return;
        _ticking = true;
        _context.AddStage(FrameStage.BeforeLateUpdate, this);
    }

    void IFrameStageHandler.Run(EngineContext context)
    {
        _running.AddRange(_due);
        _due.Clear();
        foreach (var answer in _running) answer();
        _running.Clear();
    }
}
