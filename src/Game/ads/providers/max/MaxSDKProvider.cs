namespace Modules.Ads;

/// <summary>
/// The provider backed by the MAX ad mediation SDK (the platform's <see cref="IAdMediationSdk"/>):
/// it starts the SDK, asks the consent dialog where the settings say so, sets up the interstitial,
/// rewarded, banner and MREC units, keeps the interstitial and rewarded ads loaded (a failed load is
/// tried again after 2, 4, 8 … 64 seconds of game time, a shown or failed ad is replaced at once),
/// and turns the SDK's reports into the provider's. An ad that never comes on screen is reported as
/// such, so the game never waits for it. Lives on an object of its own, kept across scene loads.
/// </summary>
public sealed partial class MaxSDKProvider : Behaviour, IAdsProvider, IAdShowFailureReports
{
    /// <summary>A revenue of this value is the SDK's way of saying it does not know; it is not reported.</summary>
    public const int RevenueErrorCode = -1;

    public const string CurrencyUSD = "USD";

    MaxSDKConfig _config = new();
    IAdMediationSdk? _sdk;
    AdSdkConfiguration? _sdkConfiguration;
    bool _unitsSetUp;
    bool _bannerCreated;
    bool _mrecCreated;

    /// <summary>Set when the current rewarded view has granted its reward.</summary>
    bool _hasReward;

    // The last banner and MREC states asked for; applied when the unit is created.
    bool _bannerActive;
    bool _mrecActive;

    public event Action<bool>? OnShowRewarded;

    /// <summary>Raised after every rewarded report, with or without reward.</summary>
    public event Action? OnCloseRewarded;

    public event Action? OnShowInterstitial;

    public event Action<Dictionary<string, object?>>? OnAdRevenuePaid;

    public event Action? OnBannerLoad;

    public event Action? OnBannerClick;

    public event Action? OnInterstitialShowFailed;

    public event Action? OnRewardedShowFailed;

    /// <summary>Interstitial loads that failed in a row; the next wait is 2 to the power of it (at most 64 s).</summary>
    public int interstitialRetryAttempt { get; private set; }

    /// <summary>Rewarded loads that failed in a row.</summary>
    public int rewardedRetryAttempt { get; private set; }

    /// <summary>Whether the SDK has started and the ad units are set up.</summary>
    public bool AdUnitsReady => _unitsSetUp;

    /// <summary>Starts the SDK of the platform with these settings.</summary>
    public void Init(MaxSDKConfig config) => Init(config, EngineContext.Current.Platform.AdMediation);

    /// <summary>Starts <paramref name="sdk"/> with these settings; the ad units follow its start report.</summary>
    public void Init(MaxSDKConfig config, IAdMediationSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(sdk);
        if (_sdk is not null) throw new InvalidOperationException("The MAX provider was started already.");
        _config = config;
        _sdk = sdk;
        _sdk.OnSdkInitialized += OnSdkInitialized;
        _sdk.SetSdkKey(_config.MaxSDKKey);
        _sdk.InitializeSdk();
    }

    public bool InterstitialAvailable => _sdk?.IsInterstitialReady(_config.InterstitialAdUnitId) ?? false;

    public bool RewardedAvailable => _sdk?.IsRewardedAdReady(_config.RewardedAdUnitId) ?? false;

    public void ShowInterstitial(string placement)
    {
        if (_sdk is not null && InterstitialAvailable)
        {
            _sdk.ShowInterstitial(_config.InterstitialAdUnitId);
            return;
        }
        // Nothing is shown; whoever stopped the game for it hears that nothing will come.
        OnInterstitialShowFailed?.Invoke();
    }

    public void ShowRewarded(string placement)
    {
        _hasReward = false;
        if (_sdk is not null && RewardedAvailable)
        {
            _sdk.ShowRewardedAd(_config.RewardedAdUnitId);
            return;
        }
        OnRewardedShowFailed?.Invoke();
    }

    /// <summary>Shows or hides the banner; before the SDK has started, the last state asked for is applied once the banner exists.</summary>
    public void SetBanner(bool bannerEnabled)
    {
        if (_config.BannerAdUnitId.Length == 0) return;
        _bannerActive = bannerEnabled;
        if (!_bannerCreated || _sdk is null) return;
        if (bannerEnabled) _sdk.ShowBanner(_config.BannerAdUnitId);
        else _sdk.HideBanner(_config.BannerAdUnitId);
    }

    /// <summary>Shows or hides the MREC; before the SDK has started, the last state asked for is applied once the MREC exists.</summary>
    public void SetMRECAds(bool enabled)
    {
        if (_config.MRECAdUnitUD.Length == 0) return;
        _mrecActive = enabled;
        if (!_mrecCreated || _sdk is null) return;
        if (enabled) _sdk.ShowMRec(_config.MRECAdUnitUD);
        else _sdk.HideMRec(_config.MRECAdUnitUD);
    }

    /// <summary>Opens the SDK's mediation debugger.</summary>
    public void ShowMediationDebugger() => _sdk?.ShowMediationDebugger();

    void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        _sdkConfiguration = configuration;
        if (_config.CheckGDPR)
        {
            var dialogs = FindObjectsOfType<ConsentDialog>(includeInactive: true);
            var dialog = dialogs.Length > 0 ? dialogs[0] : null;
            if (configuration.ConsentDialogApplies && dialog is not null)
            {
                // The units wait for the acceptance, which comes at once when it was given in an earlier run.
                dialog.Init(() =>
                {
                    InitializeAdUnits();
                    _sdk!.SetHasUserConsent(true);
                });
                return;
            }
            if (configuration.ConsentDialogApplies)
                Debug.LogWarning("MaxSDKProvider: consent applies but no consent dialog is loaded; the ads are set up without the player's consent");
            dialog?.GDPRNotNeeded();
        }
        InitializeAdUnits();
    }

    void InitializeAdUnits()
    {
        if (_unitsSetUp) return;
        _unitsSetUp = true;
        LogAlways("MAX SDK Initialized");
        SetupInterstitial();
        SetupRewarded();
        SetupBanner();
        SetupMREC();
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        if (_sdk is null) return;
        _sdk.OnSdkInitialized -= OnSdkInitialized;
        if (_unitsSetUp) Unsubscribe();
    }

    void Log(string text)
    {
        if (_config.ProviderLogging) Debug.Log(text);
    }

    static void LogAlways(string text) => Debug.Log(text);
}
