using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>An ads core over scripted pieces, in a headless game of its own (for the clock and the settings store).</summary>
public sealed class CoreRig : IDisposable
{
    public CoreRig(Action<UAdsConfig>? configure = null, bool withCountdown = true, bool noAds = false)
    {
        Config = new UAdsConfig();
        configure?.Invoke(Config);
        Provider = new ScriptedAdsProvider(Journal);
        Countdown = withCountdown ? new ManualCountdown(Journal) : null;
        NoAds = new DefaultNoAdsStateHolder(StaticData.NoAdsSaveKey);
        NoAds.SetNoAds(noAds, autoSave: false);
        Core = new UAds(Provider, new RecordingAnalyticsProvider(Journal), Config, NoAds, Countdown);
        Core.OnShowInterstitial += () => Journal.Add("core event interstitial");
        Core.OnShowRewarded += reward => Journal.Add($"core event rewarded {reward}");
    }

    public TestGame Game { get; } = new();
    public AdJournal Journal { get; } = new();
    public UAdsConfig Config { get; }
    public ScriptedAdsProvider Provider { get; }
    public ManualCountdown? Countdown { get; }
    public DefaultNoAdsStateHolder NoAds { get; }
    public UAds Core { get; }

    /// <summary>A completion that writes to the journal, with the time scale it ran at.</summary>
    public Action Done(string name) => () => Journal.Add($"{name} done at scale {Time.timeScale}");

    public Action<bool> Rewarded(string name) => reward => Journal.Add($"{name} reward {reward} at scale {Time.timeScale}");

    public void Dispose() => Game.Dispose();
}
