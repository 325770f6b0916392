namespace Coilclash.Services.Tests.AdNetwork;

/// <summary>
/// A headless game with the simulated network installed as its ad SDK, started or not, and a journal
/// of every report it raises with the network's clock (the unscaled frame time it has counted, in
/// seconds: in this headless game a fixed 1/60 s a frame, not the time on the wall).
/// </summary>
public sealed class NetworkRig : IDisposable
{
    public const string Key = "rig-sdk-key-90d3e1";
    public const string Inter = "rig-inter-unit";
    public const string Rewarded = "rig-rewarded-unit";
    public const string Banner = "rig-banner-unit";
    public const string MRec = "rig-mrec-unit";

    public NetworkRig(Action<SimulatedAdNetworkConfig>? configure = null, int seed = 11)
    {
        Game = new TestGame(seed);
        Game.WithScene("Empty", _ => { }).Boot();
        Config = new SimulatedAdNetworkConfig { StartSeconds = 0.2f, LoadSeconds = new AdNetworkRange(0.5f, 1f), FillRate = 1f, DisplayFailureRate = 0f };
        configure?.Invoke(Config);
        Network = SimulatedAdNetwork.Install(Game.Context, Config);
        Listen("interstitial", Network.InterstitialReports);
        Listen("rewarded", Network.RewardedReports);
        Listen("banner", Network.BannerReports);
        Listen("mrec", Network.MRecReports);
        Network.OnSdkInitialized += c => Add($"started consent {c.ConsentDialogApplies} country {c.CountryCode}");
    }

    public TestGame Game { get; }
    public SimulatedAdNetworkConfig Config { get; }
    public SimulatedAdNetwork Network { get; }
    public List<(string Report, double At)> Journal { get; } = new();

    /// <summary>The reports, without their times.</summary>
    public List<string> Reports => Journal.Select(j => j.Report).ToList();

    /// <summary>Starts the SDK with a key and runs until it has reported its start.</summary>
    public NetworkRig Started()
    {
        Network.SetSdkKey(Key);
        Network.InitializeSdk();
        Assert.True(Game.RunUntil(() => Network.IsInitialized, maxFrames: 120));
        Journal.Clear();
        return this;
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass, in whole frames.</summary>
    public void Wait(float seconds) => Game.RunSeconds(seconds);

    public SimulatedAdUnit Unit(AdUnitKind kind) => Network.Units.Single(u => u.Kind == kind);

    void Listen(string kind, AdUnitReports reports)
    {
        reports.Loaded += a => Add($"{kind} loaded");
        reports.LoadFailed += (_, e) => Add($"{kind} load failed {e.Code}");
        reports.DisplayFailed += (_, e) => Add($"{kind} display failed {e.Code}");
        reports.Displayed += a => Add($"{kind} displayed");
        reports.Clicked += a => Add($"{kind} clicked");
        reports.Hidden += a => Add($"{kind} hidden");
        reports.RewardReceived += a => Add($"{kind} reward");
        reports.RevenuePaid += a => Add($"{kind} revenue {a.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    void Add(string report) => Journal.Add((report, Network.Clock));

    public void Dispose() => Game.Dispose();
}
