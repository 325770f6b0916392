using System.Runtime.ExceptionServices;

namespace Coilclash.App.Simulation;

/// <summary>
/// Plays a plan's rounds on a few threads of its own, each round start to finish on one thread with
/// an engine of its own. Which thread plays a round, and when, changes nothing in it: a round
/// depends only on its level, its seed and the configuration, and the results come back in the
/// plan's order.
/// </summary>
public static class RoundPool
{
    /// <summary>As much stack as the main thread has: a round must not run out where the game itself would not.</summary>
    const int StackBytes = 8 * 1024 * 1024;

    /// <summary>
    /// The plan's rounds, in plan order; <paramref name="done"/> hears of each as it ends, on the
    /// thread that played it. Once <paramref name="stop"/> is cancelled no new round starts, and
    /// only the rounds played by then come back (still in plan order). A round that throws stops
    /// the others from starting and comes out here as a <see cref="RoundFailedException"/>.
    /// </summary>
    public static IReadOnlyList<RoundResult> PlayAll(LabPlan plan, Action<RoundResult>? done = null, CancellationToken stop = default)
    {
        var setups = plan.Setups();
        var results = new RoundResult?[setups.Count];
        int next = -1;
        ExceptionDispatchInfo? failure = null;
        using var failed = CancellationTokenSource.CreateLinkedTokenSource(stop);

        void Work()
        {
            while (!failed.IsCancellationRequested)
            {
                int index = Interlocked.Increment(ref next);
                if (index >= setups.Count) return;
                var setup = setups[index];
                try
                {
                    var result = SimulatedRound.Play(setup, plan.ConfigFolder, plan.RoundTimers[setup.Level],
                        Path.Combine(plan.TempRoot, $"level{setup.Level}-round{setup.Round}"), plan.Tune);
                    results[index] = result;
                    done?.Invoke(result);
                }
                catch (Exception exception)
                {
                    var named = new RoundFailedException(setup, exception);
                    Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(named), null);
                    failed.Cancel();
                }
            }
        }

        int count = Math.Clamp(plan.Parallel, 1, Math.Max(1, setups.Count));
        var threads = new List<Thread>(count);
        for (int i = 0; i < count; i++)
        {
            var thread = new Thread(Work, StackBytes) { IsBackground = true, Name = $"lab round {i + 1}" };
            threads.Add(thread);
            thread.Start();
        }
        foreach (var thread in threads) thread.Join();
        failure?.Throw();
        return results.OfType<RoundResult>().ToList();
    }
}
