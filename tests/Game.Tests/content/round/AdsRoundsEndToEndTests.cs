using System.Globalization;
using System.Text.RegularExpressions;
using Coilclash.Content;
using Coilclash.Game.Tests.analytics;
using Modules.Ads;
using Modules.Progression;
using UAnalytics;

namespace Coilclash.Game.Tests.content.round;

/// <summary>
/// The shipped game played by the bot over several short levels, headless: interstitials are asked
/// for on entering each next level from level 2 on, paced by the configured time, with their
/// analytics events, and the game runs on after each.
/// </summary>
public sealed partial class AdsRoundsEndToEndTests : IDisposable
{
    const float RoundSeconds = 6f;
    const float TimeBetweenAds = 20f;
    const int LastLevel = 7;

    readonly TestGame _game = new(seed: 7);

    public void Dispose() => _game.Dispose();

    static void ShortRoundsAndPacedAds(LoadedConfiguration configuration)
    {
        // Short rounds with no rival, so that the bot leads every round and the levels go by.
        foreach (var level in configuration.Game.LevelsConfigs.Values)
        {
            level.LocationConfig.LevelTimer = RoundSeconds;
            level.LocationConfig.EnemiesCount = 0;
        }
        configuration.Get<UAdsConfigSO>().UAdsConfig.InterstitialShowDeciderConfig.TimeBetweenAds = TimeBetweenAds;
    }

    [GeneratedRegex(@"^<color=darkblue>UAds:</color> interstitial 'level_finish' for level (\d+) (requested at|skipped at|skipped:) ?([\d.]*)")]
    private static partial Regex Request();

    static IEnumerable<string> Arguments(string message, string key)
        => message.Split('\n').Where(l => l.StartsWith($"[{key} | ", StringComparison.Ordinal)).Select(l => l[(key.Length + 4)..^1]);

    List<string> AdEvents(string code) => _game.Log.Entries
        .Where(e => e.Message.StartsWith(AnalyticsGame.EventTag + code + " ", StringComparison.Ordinal))
        .Select(e => $"{Arguments(e.Message, "ad_type").Single()} {Arguments(e.Message, "placement").Single()} {Arguments(e.Message, "result").Single()}")
        .ToList();

    [Fact]
    public void Interstitials_Should_come_on_entering_the_next_levels_from_level_2_paced_by_time_with_their_events_and_the_game_unfrozen()
    {
        // The fake provider: every ad ready and done at once, so that the pacing alone decides.
        GameSession.On(_game.Context, new GameSessionOptions { Content = new ContentOptions { Bot = true, Ads = AdsMode.Fake }, Tune = ShortRoundsAndPacedAds }).Boot();

        int frozenFrames = 0;
        bool countdownSeen = false;
        Assert.True(_game.RunUntil(() =>
        {
            if (Time.timeScale != 1f) frozenFrames++;
            countdownSeen |= UAdsFacade.IsAdCountdownActive();
            return ProgressionInfo.CurrentLevel >= LastLevel;
        }, maxFrames: 60 * 60 * 4), $"the bot reached level {LastLevel + 1}");
        _game.RunFrames(60 * 5); // the last level's request, its countdown and its ad
        WaitForAnalytics();

        // One request per entry into the next-level state, in level order.
        var requests = _game.Log.Entries.Select(e => Request().Match(e.Message)).Where(m => m.Success).ToList();
        var levels = requests.Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(0, LastLevel + 1), levels.Distinct());
        Assert.All(requests.Where(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) < 2), m => Assert.Equal("skipped:", m.Groups[2].Value));

        // From level 2 on: shown when the configured time has passed since the last one, skipped otherwise.
        var shownAt = requests.Where(m => m.Groups[2].Value == "requested at").Select(m => float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)).ToList();
        var skippedForTime = requests.Count(m => m.Groups[2].Value == "skipped at");
        Assert.True(shownAt.Count >= 2, $"interstitials shown at {string.Join(", ", shownAt)}");
        Assert.True(skippedForTime >= 1, "some entries came too soon after an ad");
        Assert.All(shownAt.Zip(shownAt.Skip(1)), pair => Assert.True(pair.Second - pair.First >= TimeBetweenAds, $"{pair.First} s then {pair.Second} s"));

        // Each shown one counted down first, was on screen, completed, and was reported.
        Assert.True(countdownSeen, "the countdown ran before the ads");
        Assert.Equal(shownAt.Count, _game.Log.Entries.Count(e => e.Message.Contains("interstitial 'level_finish' in 3 s", StringComparison.Ordinal)));
        Assert.Equal(shownAt.Count, _game.Log.Entries.Count(e => e.Message == "FakeAdsProvider: interstitial shown"));
        Assert.Equal(shownAt.Count, _game.Log.Entries.Count(e => e.Message.EndsWith("interstitial 'level_finish' completed, game resumed", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Repeat("interstitial level_finish success", shownAt.Count), AdEvents("video_ads_available"));
        Assert.Equal(Enumerable.Repeat("interstitial level_finish start", shownAt.Count), AdEvents("video_ads_started"));
        Assert.Equal(Enumerable.Repeat("interstitial level_finish watched", shownAt.Count), AdEvents("video_ads_watch"));
        Assert.Contains(_game.Log.Entries, e => e.Message.StartsWith($"{AnalyticsGame.EventTag}IT{shownAt.Count} ", StringComparison.Ordinal));

        // The fake network completes inside the show: no frame ever ran frozen, and the game runs now.
        Assert.Equal(0, frozenFrames);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(UAdsFacade.UAdsInstance.IsGameFrozenForAd);
    }

    /// <summary>The events travel on workers and are logged on the main thread: runs frames until none is on its way.</summary>
    void WaitForAnalytics() => Poll.Until(
        () => AnalyticsFacade.EventsInFlight == 0 && MainThreadDispatcher.PendingCount == 0,
        () =>
        {
            _game.Step();
            Thread.Sleep(1);
        },
        TimeSpan.FromSeconds(30),
        "the analytics events to arrive");
}
