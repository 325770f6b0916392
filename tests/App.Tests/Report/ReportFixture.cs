/*
 * Builds the event store that the report tests count by hand. Write opens a real LocalEventStore
 * on a manual clock, plays four sessions into it through Session, Round and Design, waits until
 * the events are on disk and closes it. The helpers share the clock and the open store, so they
 * work only inside Write. Changing an event here changes the expected tables and the total of 22
 * in the tests.
 */
using Coilclash.Services.EventStore;

namespace Coilclash.App.Tests.Report;

/// <summary>
/// A small event store of four sessions by two players over three days (a day left out between
/// them), written by the real store: rounds won and lost on two levels, a restart, and ads shown,
/// watched and not available.
/// </summary>
public sealed class ReportFixture : IDisposable
{
    readonly TempDirectory _folder = new("coilclash-report");
    readonly ManualClock _clock = new();
    LocalEventStore? _store;

    public string Root => _folder.Path;

    /// <summary>
    /// Built from the root by the same StoragePaths the game uses, so a command given Root as
    /// --data-dir finds this file.
    /// </summary>
    public string DatabasePath => LocalEventStore.PathIn(StoragePaths.ForDirectory(Root).DataDirectory);

    public ReportFixture Write()
    {
        // The using closes the store before Write returns, so tests read a file nobody is writing
        // to.
        using (_store = new LocalEventStore(DatabasePath, new AnalyticsServiceConfig(), new Logger(), _clock))
        {
            Session("u1", "2026-12-20T10:00:00Z");
            Round(1, "fail", attempt: 1, seconds: 60);
            // Its 61 seconds must stay out of the median round time: with them level 1 would give
            // 65.5 instead of 70.
            Design("level_restart", Level(1, ("attempt_run", 1), ("time_spent", 61)));
            Round(1, "complete", attempt: 2, seconds: 80);
            Design("video_ads_available", Ad("interstitial", "level_finish", "success"));
            Design("video_ads_started", Ad("interstitial", "level_finish", "start"));
            Next().AddAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.Interstitial, "adsSDK", "level_finish");
            Design("video_ads_available", Ad("rewarded", "size_up", "not_available"));

            Session("u1", "2026-12-21T09:00:00Z");
            Round(2, "complete", attempt: 1, seconds: 100);
            // One start but two Show events, so that Shown (1) and Watched (2) differ and a mix-up
            // of the two columns is noticed.
            Design("video_ads_started", Ad("rewarded", "size_up", "start"));
            Next().AddAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.RewardedVideo, "adsSDK", "size_up");
            Next().AddAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.RewardedVideo, "adsSDK", "size_up");

            // A second player on the same day: the day has 2 sessions but counts once among the
            // days played.
            Session("u2", "2026-12-21T20:00:00Z");
            Round(1, "complete", attempt: 1, seconds: 70);

            Session("u2", "2026-12-23T08:00:00Z");
            Round(2, "fail", attempt: 1, seconds: 30);
            // The sessions add 10, 6, 3 and 3 events. Writing goes on in the background, so
            // closing waits for the full count; adding or removing an event means changing this
            // number.
            Assert.True(_store.WaitUntilWritten(22, TimeSpan.FromSeconds(60)), "the fixture was not written");
        }
        return this;
    }

    /// <summary>A launch: the store starts a new session, and the game reports its start.</summary>
    void Session(string user, string time)
    {
        // The clock is set before Initialize, so nothing of the new session carries the previous
        // session's time.
        _clock.UtcNow = DateTimeOffset.Parse(time, System.Globalization.CultureInfo.InvariantCulture);
        _store!.Initialize(user, "1.0");
        Design("app_start", new Dictionary<string, object?> { ["user_id"] = user });
    }

    /// <summary>
    /// Adds two events, a start and an outcome; any outcome other than "complete" is a fail. They
    /// lie one clock minute apart whatever the seconds are, so the report's round times come from
    /// time_spent.
    /// </summary>
    void Round(int level, string outcome, int attempt, int seconds)
    {
        Next().AddProgressionEvent(AnalyticsProgressionStatus.Start, "level_" + level, Level(level), false);
        var status = outcome == "complete" ? AnalyticsProgressionStatus.Complete : AnalyticsProgressionStatus.Fail;
        Next().AddProgressionEvent(status, "level_" + level, Level(level, ("attempt_run", attempt), ("time_spent", seconds)), false);
    }

    void Design(string id, Dictionary<string, object?> fields) => Next().AddDesignEvent(id, fields, false);

    /// <summary>The store, a minute later than the last event.</summary>
    LocalEventStore Next()
    {
        // Moving on before each event gives it a time of its own: a session opened at 10:00 logs
        // app_start at 10:01.
        _clock.UtcNow = _clock.UtcNow.AddMinutes(1);
        return _store!;
    }

    static Dictionary<string, object?> Level(int level, params (string Key, object? Value)[] more)
    {
        var fields = new Dictionary<string, object?>
        {
            ["level_number"] = level,
            ["level_name"] = "Levels/Level" + level,
            ["level_type"] = "regular",
            ["location_name"] = "non_specified",
        };
        // Assigning by key lets an extra replace a standard field instead of throwing on a
        // duplicate.
        foreach (var (key, value) in more) fields[key] = value;
        return fields;
    }

    static Dictionary<string, object?> Ad(string type, string placement, string result) => new()
    {
        ["ad_type"] = type,
        ["placement"] = placement,
        ["result"] = result,
        ["connection"] = false,
    };

    public void Dispose() => _folder.Dispose();
}
