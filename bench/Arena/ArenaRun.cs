using System.Diagnostics;
using Coilclash.Engine;
using Modules.EventGroup;

namespace Coilclash.Bench.Arena;

/// <summary>
/// The real game, headless, for one scenario: the start-up scene with a data folder of its own, a
/// fixed seed and a fixed 1/60 s frame, the scenario's level saved as the current one, the bot at
/// the controls. Once the level stands it enters play as the start button does, warms up, then
/// times whole engine frames (the headless host draws nothing, so a frame is all simulation).
/// </summary>
sealed class ArenaRun(ArenaScenario scenario, int frames, int warmUpFrames)
{
    const int Seed = 7;
    const int MaxBootFrames = 5_000;
    const int ProfileFrames = 600;

    public int Run()
    {
        // The bench enters play itself and times one round: the bot steers but never presses on.
        var bot = new Modules.PlayerBot.PlayerBotSettings { StartAfter = -1f, ContinueAfter = -1f };
        using var game = BotGame.Boot(Seed, bot, scenario.Prepare);
        var context = game.Context;
        int level = game.Level;
        var host = new HeadlessHost(context);
        using var current = context.MakeCurrent();

        ArenaProbe? probe = null;
        bool Stands() => (probe ??= ArenaProbe.Find()) is { } found && found.LevelStands();
        if (!host.RunUntil(Stands, MaxBootFrames) || probe is null)
        {
            Console.Error.WriteLine($"arena {scenario.Name}: the level did not stand within {MaxBootFrames} frames.");
            return 1;
        }
        int bootFrames = host.FramesRun;
        if (scenario.ShieldDragons) probe.ShieldDragons();
        else if (scenario.ShieldPlayer) probe.ShieldPlayer();
        StateFactory.CreateState<GamePlayState>(probe.World);
        host.RunFrames(warmUpFrames); // the JIT settles, pools and lists reach their working sizes

        var times = new double[frames];
        int playEndedAt = probe.Playing ? -1 : 0;
        long otherBefore = GC.GetTotalAllocatedBytes(precise: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int quietFrames = 0, steadyFrames = 0;
        long steadyBytes = 0;
        long frameStartBytes = before;
        var made = probe.Made();
        int dyingBefore = probe.Dying;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long frameEndBytes = GC.GetAllocatedBytesForCurrentThread();
            long frameBytes = frameEndBytes - frameStartBytes;
            frameStartBytes = frameEndBytes;
            if (frameBytes == 0) quietFrames++;
            // Steady play: a frame in which nothing grew, spawned, broke or died (reused pooled
            // food does not count as new).
            var now = probe.Made();
            int dying = probe.Dying;
            bool spawned = now.Parts > made.Parts || now.Goods > made.Goods || now.Obstacles != made.Obstacles
                || now.Enemies > made.Enemies || now.Dragons < made.Dragons || dying > 0 || dyingBefore > 0;
            dyingBefore = dying;
            made = now;
            if (!spawned)
            {
                steadyFrames++;
                steadyBytes += frameBytes;
            }
            if (playEndedAt < 0 && !probe.Playing) playEndedAt = i + 1;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        long everywhere = GC.GetTotalAllocatedBytes(precise: true) - otherBefore;

        double mean = times.Average();
        Array.Sort(times);
        double p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        var counts = probe.Count();
        Console.WriteLine(
            $"arena {scenario.Name,-8} level {level + 1}: {frames} frames   mean {mean,8:F1} µs   p99 {p99,8:F1} µs   {allocated / (double)frames,8:F1} B/frame"
            + $"   (other threads {Math.Max(0, everywhere - allocated) / (double)frames:F1} B/frame; {quietFrames} of {frames} frames allocate nothing; {steadyFrames} frames make no new object and allocate {(steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames):F1} B/frame)"
            + $"   dragons {counts.Dragons}, segments {counts.Segments}, colliders {counts.Colliders}"
            + $"   [{(playEndedAt < 0 ? "in play throughout" : $"play ended after {playEndedAt} timed frames")}; level stood after {bootFrames} frames]");
        // Where the frame goes, system by system; the wrapping costs a little, so this comes after the timed frames.
        SystemProfile.Run(host, ProfileFrames);
        return 0;
    }
}
