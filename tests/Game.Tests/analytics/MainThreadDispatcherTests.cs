/*
 * Checks the queue that carries work from any thread to the main thread. Enqueue stores an action,
 * Init makes the object that drains the queue, and each frame then runs the waiting actions in
 * order. The tests post actions that write to a local list or counter, step frames, and compare
 * what ran with PendingCount and the log.
 */
using UAnalytics;

namespace Coilclash.Game.Tests.analytics;

public class MainThreadDispatcherTests : IDisposable
{
    readonly AnalyticsGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Work_posted_before_the_dispatcher_exists_Should_wait_and_run_on_the_first_frame_after_Init()
    {
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() => ran.Add("early"));
        MainThreadDispatcher.Enqueue(null); // skipped

        _game.Game.RunFrames(3);
        Assert.Empty(ran);
        Assert.Empty(_game.PersistentRoots("Analytics Events Dispatcher"));

        // Calling Init twice must still leave one dispatcher object, as the Assert.Single below
        // checks.
        MainThreadDispatcher.Init();
        MainThreadDispatcher.Init();
        _game.Game.RunFrames(1);

        Assert.Equal(["early"], ran);
        Assert.Single(_game.PersistentRoots("Analytics Events Dispatcher"));
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
    }

    [Fact]
    public void An_action_that_posts_more_work_Should_see_it_run_in_the_same_drain_after_the_work_already_queued()
    {
        MainThreadDispatcher.Init();
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() =>
        {
            // While this action runs, "second" is already waiting, so the new action joins the
            // queue behind it and still runs within the single frame stepped below.
            ran.Add("first");
            MainThreadDispatcher.Enqueue(() => ran.Add("posted by first"));
        });
        MainThreadDispatcher.Enqueue(() => ran.Add("second"));

        _game.Game.RunFrames(1);

        Assert.Equal(["first", "second", "posted by first"], ran);
    }

    [Fact]
    public void A_failing_action_Should_end_the_drain_be_logged_and_leave_the_rest_for_the_next_frame()
    {
        MainThreadDispatcher.Init();
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() => ran.Add("before"));
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("broken action"));
        MainThreadDispatcher.Enqueue(() => ran.Add("after"));

        _game.Game.RunFrames(1);
        Assert.Equal(["before"], ran);
        // Of three actions the first ran and the second threw. Only "after" still waits, so the
        // failing action has left the queue and is not tried again, which the unchanged exception
        // count confirms a frame later.
        Assert.Equal(1, MainThreadDispatcher.PendingCount);
        var logged = Assert.Single(_game.Log.Entries, e => e.Type == LogType.Exception);
        Assert.Contains("broken action", logged.Message, StringComparison.Ordinal);

        _game.Game.RunFrames(1);
        Assert.Equal(["before", "after"], ran);
        Assert.Equal(1, _game.Log.Count(LogType.Exception));
    }

    [Fact]
    public void Work_posted_from_many_threads_at_once_Should_each_run_exactly_once_on_the_main_thread()
    {
        const int threads = 8, perThread = 2_000;
        MainThreadDispatcher.Init();
        int mainThread = Environment.CurrentManagedThreadId;
        // One counter per action, 16,000 in all, so a lost action shows as 0 and a repeated one as
        // 2.
        var runs = new int[threads * perThread];
        int offMain = 0, total = 0;
        // Holds the threads until all eight are ready, so that their posts overlap.
        using var start = new Barrier(threads);

        var posters = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++)
            {
                // Declared inside the loop so each action captures its own slot; capturing i would
                // share one changing variable. Thread 3 at step 5 gets 3 * 2000 + 5 = 6005.
                int slot = t * perThread + i;
                MainThreadDispatcher.Enqueue(() =>
                {
                    runs[slot]++;
                    total++;
                    if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                });
            }
        })).ToList();
        posters.ForEach(p => p.Start());

        Assert.True(_game.RunUntil(() => total == runs.Length && posters.All(p => !p.IsAlive)), $"only {total} of {runs.Length} actions ran");
        // Extra frames give any action queued twice the chance to run again before the counts are
        // checked.
        _game.Game.RunFrames(2);

        Assert.All(runs, count => Assert.Equal(1, count));
        Assert.Equal(0, offMain);
    }
}
