using System.Diagnostics;
using Coilclash.Engine;
using Coilclash.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Coilclash.Bench.Render;

/// <summary>
/// Frame rate of the 3D scene drawing in a real window (run it under xvfb-run where there is no
/// display): vertical sync off, no frame cap, a warm-up, then the mean frames per second, the 1 %
/// low (the 99th-percentile frame time), draw calls and allocations per frame. With <c>--naive</c>
/// the same scene is then drawn the plain raylib way (see <see cref="NaiveBackend"/>) in a window
/// of its own, and both are printed with the ratio.
/// </summary>
sealed class RenderBenchmark : IBenchmark
{
    const int ScreenshotFrames = 30;

    public string Name => "render";

    public string Description => "3D drawing: 1,500 lit, outlined, shadowed shapes in a 1280x720 window (" + RenderBenchOptions.Usage + ")";

    public int Run(string[] args)
    {
        if (!RenderBenchOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var ours = Measure(options, naive: false);
        if (ours is null) return 1;
        if (options.ScreenshotPath is not null)
        {
            // The reference's picture goes beside ours, as NAME-naive.png.
            if (options.Naive) return Measure(options with { ScreenshotPath = NaiveScreenshotPath(options.ScreenshotPath) }, naive: true) is null ? 1 : 0;
            return 0;
        }
        Report("render", options, ours, $"{ours.DrawCalls} draw calls, {ours.Triangles:N0} triangles; {ours.ShapesDrawn:N0} shapes, {ours.Outlines:N0} outlines, {ours.Shadows:N0} shadows drawn, {ours.Culled:N0} culled");
        if (!options.Naive) return 0;

        var naive = Measure(options with { Outlines = false }, naive: true);
        if (naive is null) return 1;
        Report("render --naive (raylib, one DrawMesh per object, unlit, no outlines or shadows)", options, naive, $"{naive.DrawCalls} draw calls, {naive.Triangles:N0} triangles");
        double ratio = ours.Times.MeanFramesPerSecond / naive.Times.MeanFramesPerSecond;
        Console.WriteLine($"ours / naive: {ratio:F2}x the frames per second, with lighting, outlines and shadows ({1000 / ours.Times.MeanFramesPerSecond:F2} ms against {1000 / naive.Times.MeanFramesPerSecond:F2} ms a frame)");
        return 0;
    }

    /// <summary>One run in a window of its own; null when no window could be opened.</summary>
    static FrameRecorder? Measure(RenderBenchOptions options, bool naive)
    {
        using var folder = new BenchFolder();
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(folder.Path), Seed = 1 });
        FrameRecorder? recorder = null;
        context.SceneCatalog.Add("render-bench", _ =>
        {
            recorder = new GameObject("Frame recorder").AddComponent<FrameRecorder>();
            recorder.WarmUpSeconds = options.WarmUpSeconds;
            recorder.MeasureSeconds = options.Seconds;
            recorder.RunForever = options.ScreenshotPath is not null;
            BenchScene.Build(options, recorder);
        });
        // The shapes are placed inside the view of a window of this size.
        context.Screen.SetSize(options.Width, options.Height);
        try
        {
            context.Boot([]);
            if (naive) return RunNaive(context, options) ? recorder : null;
            var host = new RaylibHost(context)
            {
                ScreenshotPath = options.ScreenshotPath,
                InitialWidth = options.Width,
                InitialHeight = options.Height,
                // A picture taken at a fixed frame time shows the same turns of the shapes each time.
                FixedFrameDelta = options.ScreenshotPath is null ? null : 1f / 60f,
            };
            return host.Run(options.ScreenshotPath is null ? null : ScreenshotFrames, out _) ? recorder : null;
        }
        finally
        {
            context.Shutdown();
        }
    }

    static string NaiveScreenshotPath(string path)
        => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + "-naive" + Path.GetExtension(path));

    /// <summary>The plain raylib loop: no frame cap, the engine's frame with the naive drawing (or a screenshot after some frames).</summary>
    static bool RunNaive(EngineContext context, RenderBenchOptions options)
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, "Coilclash render reference");
        if (!IsWindowReady()) return false;
        SetTargetFPS(0);
        var backend = new NaiveBackend();
        try
        {
            var clock = Stopwatch.StartNew();
            double last = 0;
            for (int frame = 0; !WindowShouldClose() && !context.QuitRequested; frame++)
            {
                double now = clock.Elapsed.TotalSeconds;
                context.RunFrame(backend, frame == 0 || options.ScreenshotPath is not null ? 1f / 60f : (float)(now - last));
                last = now;
                if (options.ScreenshotPath is not null && frame + 1 == ScreenshotFrames)
                {
                    // raylib's TakeScreenshot keeps only the file name and writes next to the program.
                    var image = LoadImageFromScreen();
                    bool saved = ExportImage(image, options.ScreenshotPath);
                    UnloadImage(image);
                    Console.WriteLine(saved ? $"Screenshot saved to '{options.ScreenshotPath}'." : $"Could not save the screenshot to '{options.ScreenshotPath}'.");
                    break;
                }
            }
            return true;
        }
        finally
        {
            backend.Dispose();
            CloseWindow();
        }
    }

    static void Report(string title, RenderBenchOptions options, FrameRecorder recorder, string drawn)
    {
        var times = recorder.Times;
        if (times.Count == 0)
        {
            Console.WriteLine($"{title}: no frame was measured (the window closed during the warm-up).");
            return;
        }
        Console.WriteLine($"{title}: {options.Count:N0} shapes at {options.Width}x{options.Height}, {times.TotalSeconds:F1} s measured after {options.WarmUpSeconds:F1} s of warm-up, {times.Count:N0} frames");
        times.WriteRates(Console.Out);
        Console.WriteLine($"  per frame {drawn}");
        Console.WriteLine($"  allocated {(double)recorder.AllocatedBytes / times.Count:F1} B a frame on the game thread; {recorder.Collections} gen-0 collections");
    }
}
