using System.Diagnostics;
using Coilclash.Bench.Arena;
using Coilclash.Bench.Render;
using Coilclash.Engine;
using Coilclash.Engine.Raylib;
using Modules.EventGroup;

namespace Coilclash.Bench.Game;

/// <summary>
/// Runs the game mode from inside the window's frames (a stage before the behaviours' updates):
/// takes the start-up's frame lock off, waits for the level to stand, shields the player's dragon
/// and enters play as the start button does, warms up, times every frame from one stage call to the
/// next (so drawing and presenting are inside), reads the memory, then profiles some frames pass by
/// pass, and quits. In screenshot mode it saves the frame after the warm-up instead.
/// </summary>
sealed class GameDriver(GameBenchOptions options, RaylibHost host) : IFrameStageHandler
{
    /// <summary>Frames the level may take to stand before the run is given up.</summary>
    const int MaxLoadingFrames = 5_000;

    enum Phase { Loading, WarmingUp, Measuring, Profiling, Done }

    Phase _phase;
    ArenaProbe? _probe;
    int _frames;
    long _lastFrameAt;
    long _allocatedAtStart;
    int _collectionsAtStart;
    TimeSpan _processorAtStart;

    public FrameTimes Times { get; } = new(options.Frames);
    public string? Failure { get; private set; }
    public ResidentMemory Memory { get; private set; }
    public double ManagedHeapBytes { get; private set; }
    public long AllocatedBytes { get; private set; }

    /// <summary>CPU time of all the process's threads (the GL's too) over the measured frames.</summary>
    public double ProcessorSeconds { get; private set; }
    public int Collections { get; private set; }
    public int PlayEndedAfter { get; private set; } = -1;
    public (int Shapes, int Outlines, int Shadows, int Culled, int DrawCalls, int Triangles) Drawn { get; private set; }
    public bool Finished => _phase == Phase.Done && Failure is null;

    public void Run(EngineContext context)
    {
        // The start-up sequence locks the frame rate; the benchmark measures the frames unlocked.
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = -1;
        long now = Stopwatch.GetTimestamp();
        _frames++;
        switch (_phase)
        {
            case Phase.Loading:
                if ((_probe ??= ArenaProbe.Find()) is { } probe && probe.LevelStands())
                {
                    probe.ShieldPlayer();
                    StateFactory.CreateState<GamePlayState>(probe.World);
                    Next(Phase.WarmingUp);
                }
                else if (_frames > MaxLoadingFrames)
                {
                    Fail($"the level did not stand within {MaxLoadingFrames} frames");
                }

                break;
            case Phase.WarmingUp:
                if (_frames < options.WarmUpFrames) break;
                if (options.ScreenshotPath is not null)
                {
                    host.RequestScreenshot(options.ScreenshotPath);
                    Next(Phase.Done);
                    break;
                }
                _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                _collectionsAtStart = GC.CollectionCount(0);
                _processorAtStart = ProcessorTime();
                Next(Phase.Measuring);
                break;
            case Phase.Measuring:
                Times.Add(Stopwatch.GetElapsedTime(_lastFrameAt, now).TotalSeconds);
                if (PlayEndedAfter < 0 && !_probe!.Playing) PlayEndedAfter = Times.Count;
                if (Times.Count < options.Frames) break;
                AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
                Collections = GC.CollectionCount(0) - _collectionsAtStart;
                Memory = ResidentMemory.Now();
                ManagedHeapBytes = GC.GetTotalMemory(forceFullCollection: false);
                ProcessorSeconds = (ProcessorTime() - _processorAtStart).TotalSeconds;
                var stats = RenderFrameStats.Current;
                Drawn = (stats.Shapes, stats.Outlines, stats.Shadows, stats.Culled, stats.DrawCalls, stats.Triangles);
                host.Profiler.Reset();
                host.Profiler.Enabled = options.ProfileFrames > 0;
                Next(Phase.Profiling);
                break;
            case Phase.Profiling:
                if (host.Profiler.Frames >= options.ProfileFrames) Next(Phase.Done);
                break;
        }
        if (_phase == Phase.Done) context.RequestQuit();
        _lastFrameAt = now;
    }

    static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    void Next(Phase phase)
    {
        _phase = phase;
        _frames = 0;
    }

    void Fail(string reason)
    {
        Failure = reason;
        _phase = Phase.Done;
    }
}
