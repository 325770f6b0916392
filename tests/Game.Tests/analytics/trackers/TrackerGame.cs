using UAnalytics;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.trackers;

/// <summary>
/// A headless game with the analytics chain built and a probe link recording every event, a manual
/// clock for the trackers, and "launches": each forgets the loaded records (as a new start of the
/// application would) and runs the start-up's app-started report.
/// </summary>
public sealed class TrackerGame : IDisposable
{
    readonly AnalyticsGame _analytics = new();

    public TrackerGame(DateTimeOffset utcNow, TimeSpan? utcOffset = null, Action<AnalyticsGame>? configure = null)
    {
        Clock = new ManualClock(utcNow, utcOffset ?? TimeSpan.Zero);
        UserSessionStatsTracker.Clock = Clock;
        _analytics.Register("Probe", ProbeAssetFactory.Make("probe", 0));
        configure?.Invoke(_analytics);
        AnalyticsFacade.Init();
    }

    public ManualClock Clock { get; }

    public TestGame Game => _analytics.Game;

    int _seen;

    /// <summary>Starts the application anew and returns the events it sent, sorted by name.</summary>
    public List<string> Launch() => Collect(() =>
    {
        UserSessionStatsTracker.ResetState();
        UserAdStatsTracker.ResetState();
        UserSessionStatsTracker.SubmitAppStartedEvent();
    }, minimum: 1);

    /// <summary>Runs <paramref name="action"/> and returns the events it sent, sorted by name, once at least <paramref name="minimum"/> arrived and no more come.</summary>
    public List<string> Collect(Action action, int minimum)
    {
        action();
        var trace = ChainTrace.Current;
        // Events travel on workers: the set is complete once none is on its way any more.
        Assert.True(_analytics.RunUntil(() => trace.Visits.Count >= _seen + minimum && AnalyticsFacade.EventsInFlight == 0), "the events did not arrive");
        var events = trace.Visits.Skip(_seen).Select(v => v.Code).Order(StringComparer.Ordinal).ToList();
        _seen = trace.Visits.Count;
        return events;
    }

    /// <summary>The properties of the last event of that name.</summary>
    public Dictionary<string, object?> ArgsOf(string code)
        => ChainTrace.Current.Visits.Last(v => v.Code == code).Args ?? throw new InvalidOperationException($"{code} had no properties");

    public void Dispose() => _analytics.Dispose();
}
