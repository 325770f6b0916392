/*
 * Follows analytics events from AnalyticsFacade.SubmitEvent, called on various threads, through
 * the chain of links, which runs off the main thread, to the debug log, which is written on the
 * main thread. A probe link notes its visits in ChainTrace, and a log sink notes the thread of
 * each write. Log lines appear only as game frames run, so the tests use RunUntil after submitting
 * and do not check at once.
 */
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class AnalyticsFacadeTests : IDisposable
{
    readonly AnalyticsGame _game = new();
    readonly ThreadRecordingSink _threads = new();
    /// <summary>
    /// Taken while the test object is built; the tests run the game's frames on this thread, which
    /// makes it the main one.
    /// </summary>
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Added before a test submits anything, so no event write is missed.
    /// </summary>
    public AnalyticsFacadeTests() => _game.Game.Context.Log.AddSink(_threads);

    public void Dispose() => _game.Dispose();

    ChainTrace Trace => ChainTrace.Current;

    /// <summary>
    /// Matches only the form of line written for an event without arguments.
    /// </summary>
    bool Logged(string code) => _game.EventLines().Contains(AnalyticsGame.PlainLine(code));

    static Dictionary<string, object?> Props(int i) => new() { ["index"] = i };

    /// <summary>Runs <paramref name="work"/> on a thread-pool thread (which carries the engine, as workers do) and waits for it.</summary>
    static void OnPoolThread(Action work)
    {
        // An exception that escaped on a pool thread would end the process, so it is caught,
        // carried over and rethrown at the caller with the original inside. The event is set in
        // the finally block, so a failure also ends the wait, and the time limit turns a hang into
        // a failed test.
        using var done = new ManualResetEventSlim(false);
        Exception? failure = null;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try { work(); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(20)), "the pool thread never ran");
        if (failure is not null) throw new InvalidOperationException("work on the pool thread failed", failure);
    }

    [Fact]
    public void Events_from_many_threads_at_once_Should_each_reach_the_debug_log_once_with_every_log_write_on_the_main_thread()
    {
        // Makes 8 * 1000 = 8000 events with distinct codes.
        const int threads = 8, perThread = 1_000;
        _game.Register("Probe", ProbeAssetFactory.Make("probe", 0));
        AnalyticsFacade.Init();
        // Holds the threads until the eighth arrives, so they submit at the same time and not one
        // after another.
        using var start = new Barrier(threads);
        var submitters = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++)
            {
                // Half with properties, half without, so both forms travel the chain side by side.
                if (i % 2 == 0) AnalyticsFacade.SubmitEvent($"e{t}_{i}", Props(i));
                else AnalyticsFacade.SubmitEvent($"e{t}_{i}");
            }
        })).ToList();
        submitters.ForEach(s => s.Start());

        int expected = threads * perThread;
        // Frames run while the submitters are still working, so logging and submitting overlap.
        Assert.True(_game.RunUntil(() => _game.EventLines().Count >= expected), $"{_game.EventLines().Count} of {expected} events logged");
        submitters.ForEach(s => s.Join());
        // Two more frames give a duplicate the chance to show up before the exact count is
        // checked.
        _game.Game.RunFrames(2);

        var lines = _game.EventLines();
        Assert.Equal(expected, lines.Count);
        // Cuts a line down to its code: the tag and a leading "Event: " go, and the rest is kept
        // up to the first space, so a line with arguments gives "e3_10". This works because the
        // codes contain no space.
        var codes = lines.Select(l => l[AnalyticsGame.EventTag.Length..].Replace("Event: ", "").Split(' ')[0]).ToList();
        // Together with the total above, distinct codes prove that no event was lost and none
        // logged twice.
        Assert.Equal(expected, codes.Distinct().Count());
        Assert.Equal(expected, Trace.Visits.Count);
        Assert.Equal(expected, Trace.Visits.Select(v => v.Code).Distinct().Count());
        Assert.All(Trace.Visits, v => Assert.NotEqual(_mainThread, v.Thread));
        // Index 10 is even and so went with properties; e5_11 below is odd and takes the plain
        // form.
        Assert.Contains(AnalyticsGame.EventTag + "e3_10 " + Environment.NewLine + "Args:" + Environment.NewLine + "[index | 10]", lines);
        Assert.Contains(AnalyticsGame.PlainLine("e5_11"), lines);

        var eventWrites = _threads.Writes.Where(w => w.Message.StartsWith(AnalyticsGame.EventTag, StringComparison.Ordinal)).ToList();
        Assert.Equal(expected, eventWrites.Count);
        Assert.All(eventWrites, w => Assert.Equal(_mainThread, w.Thread));
    }

    [Fact]
    public void Events_submitted_before_Init_Should_be_held_without_building_the_chain_and_arrive_once_after_it()
    {
        var factory = _game.Register("Probe", ProbeAssetFactory.Make("probe", 0));
        AnalyticsFacade.SubmitEvent("early main");
        AnalyticsFacade.SubmitEvent("early main with args", Props(1));
        for (int i = 0; i < 50; i++)
        {
            // The variable of a for loop is shared by the lambdas made in it, so each one gets its
            // own copy.
            int index = i;
            OnPoolThread(() => AnalyticsFacade.SubmitEvent($"early worker {index}"));
        }
        // A head fetched before Init may be kept by its holder, so events sent through it later
        // must arrive as well.
        IEventSubmitter workerHead = null!;
        OnPoolThread(() => workerHead = AnalyticsFacade.EventSubmitter);
        workerHead.SubmitEvent("early through the head");

        // A running dispatcher alone must not release the held events; five frames pass with no
        // log line, no link visit and no link created.
        MainThreadDispatcher.Init();
        _game.Game.RunFrames(5);
        Assert.Empty(_game.EventLines());
        Assert.Empty(Trace.Visits);
        Assert.Equal(0, factory.Created);
        Assert.Empty(_game.PersistentRoots("[Analytics]"));
        Assert.IsNotType<ProbeLink>(workerHead);

        AnalyticsFacade.Init();

        // 53 is two events from the main thread, 50 from workers and one through the early head.
        Assert.True(_game.RunUntil(() => _game.EventLines().Count >= 53), $"{_game.EventLines().Count} of 53 held events logged");
        _game.Game.RunFrames(2);
        var lines = _game.EventLines();
        Assert.Equal(53, lines.Count);
        Assert.Contains(AnalyticsGame.PlainLine("early main"), lines);
        Assert.Contains(AnalyticsGame.PlainLine("early through the head"), lines);
        Assert.Contains(AnalyticsGame.EventTag + "early main with args " + Environment.NewLine + "Args:" + Environment.NewLine + "[index | 1]", lines);
        // Both sides are sorted, so the test asks only that the 50 codes arrive once each and not
        // in what order.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => $"early worker {i}").Order(), Trace.Visits.Select(v => v.Code).Where(c => c.StartsWith("early worker", StringComparison.Ordinal)).Order());
        Assert.Equal(1, factory.Created);
    }

    [Fact]
    public void The_caller_Should_not_wait_for_the_chain_and_the_links_Should_get_the_callers_own_dictionary()
    {
        _game.Register("Probe", ProbeAssetFactory.Make("probe", 0));
        AnalyticsFacade.Init();
        using var gate = new ManualResetEventSlim(false);
        // Set before submitting, so the link is sure to find the gate and block on it.
        Trace.Gate = gate;
        var args = Props(4);

        AnalyticsFacade.SubmitEvent("held at the link", args); // returns although the link is blocked

        // Waits for the link itself without running frames; the visit is noted while the gate is
        // still closed.
        Assert.True(SpinWait.SpinUntil(() => !Trace.Visits.IsEmpty, TimeSpan.FromSeconds(20)));
        Assert.False(Logged("held at the link"));
        gate.Set();
        Assert.True(_game.RunUntil(() => _game.EventLines().Count == 1));
        var visit = Assert.Single(Trace.Visits);
        // The links receive the very same dictionary and not a copy, so a caller that changes it
        // after submitting changes what they read.
        Assert.Same(args, visit.Args);
        Assert.NotEqual(_mainThread, visit.Thread);
    }

    [Fact]
    public void Submitting_from_a_dispatched_action_Should_not_deadlock_and_the_event_Should_be_logged_soon_after()
    {
        AnalyticsFacade.Init();
        // The action runs on the main thread, which is also the one that writes the log. A submit
        // that waited there for its own line would never return.
        MainThreadDispatcher.Enqueue(() =>
        {
            AnalyticsFacade.SubmitEvent("from an action");
            AnalyticsFacade.SubmitEvent("from an action with args", Props(2));
        });

        Assert.True(_game.RunUntil(() => _game.EventLines().Count == 2), "the events submitted from a dispatched action were never logged");
        Assert.Contains(AnalyticsGame.PlainLine("from an action"), _game.EventLines());
    }

    [Fact]
    public void A_link_that_throws_Should_drop_only_that_event_log_the_fault_once_and_let_later_events_through()
    {
        _game.Register("Probe", ProbeAssetFactory.Make("probe", 0, failOn: "boom"));
        AnalyticsFacade.Init();

        AnalyticsFacade.SubmitEvent("boom", Props(1));
        // The later events are sent only after the fault has been logged, so they pass through a
        // chain that has already failed once.
        Assert.True(_game.RunUntil(() => _game.Log.Count(LogType.Error) > 0), "the fault was never logged");
        for (int i = 0; i < 20; i++) AnalyticsFacade.SubmitEvent($"after {i}");
        Assert.True(_game.RunUntil(() => _game.EventLines().Count == 20), "later events were lost");
        // Leaves time for a second report of the fault or a late "boom" line before both are ruled
        // out.
        _game.Game.RunFrames(2);

        var error = Assert.Single(_game.Log.Entries, e => e.Type == LogType.Error);
        Assert.Contains("boom", error.Message, StringComparison.Ordinal);
        Assert.Contains("probe fails on boom", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(_game.EventLines(), l => l.Contains("boom", StringComparison.Ordinal));
        // Single also requires that the sink saw this message only once.
        Assert.Equal(_mainThread, _threads.Writes.Single(w => w.Message == error.Message).Thread);
    }

    [Fact]
    public void Submitting_a_null_code_Should_fail_at_the_caller()
    {
        // Init has not been called, so the argument is checked in the call itself, before the
        // event could be held for later.
        Assert.Throws<ArgumentNullException>(() => AnalyticsFacade.SubmitEvent(null!));
        Assert.Throws<ArgumentNullException>(() => AnalyticsFacade.SubmitEvent(null!, Props(0)));
    }
}
