namespace Coilclash.Services.AdNetwork;

/// <summary>
/// A stand-in for an ad mediation network that behaves like one and draws its ads in the game's
/// window: it starts a moment after it is asked to, says whether the player must be asked for
/// consent, loads ads with a latency and a fill rate (a failed load names a cause from its list),
/// shows interstitials as a full-window card the player closes once its close button appears,
/// rewarded ads as a card with a progress bar that grants the reward at its end (closing it before
/// forfeits it), keeps a banner strip and a medium rectangle where asked, pays each impression, and
/// opens a debugger panel of its units. Its clock is the engine's unscaled time, so ads run while
/// the game's time is frozen, and a headless host's fixed frame makes runs repeat; its random draws
/// come from a seed of its own, derived from the game's. Reports are raised in its pass of the frame,
/// never inside the call that caused them.
/// </summary>
public sealed partial class SimulatedAdNetwork : IAdMediationSdk, IFrameStageHandler
{
    internal const string LogTag = "<color=olive>Ad network:</color> ";

    readonly EngineContext _context;
    readonly SimulatedAdNetworkConfig _config;
    readonly RandomSource _random;
    readonly List<Action> _due = new();
    readonly List<Action> _running = new();
    readonly List<SimulatedAdUnit> _units = new();
    AdNetworkView? _view;

    // The key is kept only to be there, as a network would check it; it is never shown nor logged.
    string _sdkKey = "";
    double _clock;
    double _startAt = double.PositiveInfinity;

    public SimulatedAdNetwork(EngineContext context, SimulatedAdNetworkConfig config, int seed)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(config);
        _context = context;
        _config = config;
        _random = new RandomSource(seed);
    }

    /// <summary>Makes a network for the game of <paramref name="context"/>, seeded from the game's seed, and wires it in as the engine's ad SDK.</summary>
    public static SimulatedAdNetwork Install(EngineContext context, SimulatedAdNetworkConfig config)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A seed of its own, so that the game's random numbers are the same with and without ads.
        var network = new SimulatedAdNetwork(context, config, unchecked(context.Seed * 31 + 0x5AD));
        context.AddStage(FrameStage.BeforeLateUpdate, network);
        context.Platform.AdMediation = network;
        return network;
    }

    public event Action<AdSdkConfiguration>? OnSdkInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the player has consented, as last told; null before anyone told.</summary>
    public bool? HasUserConsent { get; private set; }

    /// <summary>The player's stand-in: closes interstitials once they can be closed and watches rewarded ads to the end.</summary>
    public bool BotViewer { get; set; }

    /// <summary>Seconds of real time the network has run.</summary>
    public double Clock => _clock;

    public AdUnitReports InterstitialReports { get; } = new();

    public AdUnitReports RewardedReports { get; } = new();

    public AdUnitReports BannerReports { get; } = new();

    public AdUnitReports MRecReports { get; } = new();

    /// <summary>The units asked for so far, in the order they were first named.</summary>
    public IReadOnlyList<SimulatedAdUnit> Units => _units;

    /// <summary>The interstitial or rewarded ad on screen, or null.</summary>
    public FullscreenAd? Fullscreen { get; private set; }

    /// <summary>Whether the debugger panel is open.</summary>
    public bool DebuggerOpen { get; private set; }

    internal SimulatedAdNetworkConfig Config => _config;

    /// <summary>The network's cards and views; made on the first pass (in a frame), null before.</summary>
    internal AdNetworkView? View => _view;

    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? "";

    public void InitializeSdk()
    {
        if (IsInitialized || !double.IsPositiveInfinity(_startAt)) return;
        _startAt = _clock + _config.StartSeconds;
    }

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    public void ShowMediationDebugger() => DebuggerOpen = true;

    /// <summary>Closes the debugger panel.</summary>
    public void HideMediationDebugger() => DebuggerOpen = false;

    void IFrameStageHandler.Run(EngineContext context)
    {
        _clock += context.Time.unscaledDeltaTime;
        RunDue();
        if (!IsInitialized && _clock >= _startAt) Start();
        AdvanceLoads();
        AdvanceFullscreen(context.Time.unscaledDeltaTime);
        AdvanceAdViews();
        RunDue();
        _view ??= new AdNetworkView(this);
        _view.Refresh();
        if (BotViewer) _view.PlayAsBot(context.Time.unscaledDeltaTime);
    }

    void Start()
    {
        IsInitialized = true;
        if (_sdkKey.Trim().Length == 0) Debug.LogWarning($"{LogTag}started without an SDK key");
        Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{LogTag}simulated network started: fill rate {_config.FillRate:P0}, display failures {_config.DisplayFailureRate:P0}, consent {(_config.ConsentApplies ? "applies" : "does not apply")}, country {_config.CountryCode}"));
        OnSdkInitialized?.Invoke(new AdSdkConfiguration(_config.ConsentApplies, _config.CountryCode));
    }

    /// <summary>A report for the network's pass: never inside the call that caused it.</summary>
    void Later(Action report) => _due.Add(report);

    void RunDue()
    {
        // Reports may cause more (a hidden ad loads the next): those wait for the next pass.
        _running.AddRange(_due);
        _due.Clear();
        int i = 0;
        try
        {
            for (; i < _running.Count; i++) _running[i]();
        }
        finally
        {
            // A listener that threw loses none of the reports after its own.
            if (i + 1 < _running.Count) _due.InsertRange(0, _running.GetRange(i + 1, _running.Count - i - 1));
            _running.Clear();
        }
    }

    string DrawNetworkName() => _config.NetworkNames[_random.Range(0, _config.NetworkNames.Count)];

    float Draw(AdNetworkRange range) => _random.Range(range.Min, range.Max);

    bool Chance(float share) => share >= 1f || _random.Value < share;
}
