using Coilclash.Engine;
using Coilclash.Engine.Raylib;

namespace Coilclash.Bench.Render;

/// <summary>
/// Frame rate of the 3D scene drawing in a real 1280 × 720 window (run it under xvfb-run where there
/// is no display): vertical sync off, no frame cap, a warm-up, then the mean frames per second, the
/// 1 % low (the 99th-percentile frame time), draw calls and allocations per frame.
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

        string dataDirectory = Path.Combine(Path.GetTempPath(), $"coilclash-bench-{Guid.NewGuid():N}");
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(dataDirectory), Seed = 1 });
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
            var host = new RaylibHost(context) { ScreenshotPath = options.ScreenshotPath, InitialWidth = options.Width, InitialHeight = options.Height };
            if (!host.Run(options.ScreenshotPath is null ? null : ScreenshotFrames, out _)) return 1;
            if (options.ScreenshotPath is null) Report(options, recorder!, host.InitialWidth, host.InitialHeight);
            return 0;
        }
        finally
        {
            context.Shutdown();
            try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
        }
    }

    static void Report(RenderBenchOptions options, FrameRecorder recorder, int width, int height)
    {
        var times = recorder.Times;
        if (times.Count == 0)
        {
            Console.WriteLine("No frame was measured (the window closed during the warm-up).");
            return;
        }
        double p99 = times.Percentile(0.99);
        Console.WriteLine($"render: {options.Count:N0} shapes at {width}x{height}, {times.TotalSeconds:F1} s measured after {options.WarmUpSeconds:F1} s of warm-up, {times.Count:N0} frames");
        Console.WriteLine($"  mean      {times.MeanFramesPerSecond,7:F1} fps ({1000 / times.MeanFramesPerSecond:F2} ms a frame)");
        Console.WriteLine($"  1% low    {1 / p99,7:F1} fps (99th-percentile frame {p99 * 1000:F2} ms)");
        Console.WriteLine($"  median    {1 / times.Percentile(0.5),7:F1} fps");
        Console.WriteLine($"  per frame {recorder.DrawCalls} draw calls, {recorder.Triangles:N0} triangles; {recorder.ShapesDrawn:N0} shapes, {recorder.Outlines:N0} outlines, {recorder.Shadows:N0} shadows drawn, {recorder.Culled:N0} culled");
        Console.WriteLine($"  allocated {(double)recorder.AllocatedBytes / times.Count:F1} B a frame on the game thread; {recorder.Collections} gen-0 collections");
    }
}
