/*
 * Writes the results of a finished game run to the console: frame rates, CPU time, drawn counts,
 * memory and allocation, then a table of the profiled passes. Print takes the run's totals from
 * the driver, which fills them in as its measuring phase ends, and the pass figures from the
 * profiler, so it belongs after the window loop has returned.
 */
using Coilclash.Engine.Raylib;

namespace Coilclash.Bench.Game;

/// <summary>What the game mode prints.</summary>
static class GameReport
{
    public static void Print(GameBenchOptions options, GameDriver driver, RenderProfiler profiler)
    {
        var times = driver.Times;
        var drawn = driver.Drawn;
        Console.WriteLine($"game: level {options.Level} at {options.Width}x{options.Height}, {times.Count:N0} frames ({times.TotalSeconds:F1} s) after {options.WarmUpFrames} frames of warm-up, no frame lock");
        times.WriteRates(Console.Out);
        // Process time adds up over threads, so it can exceed the frame time: 3 s over 600 frames
        // gives 5.00 ms. The divisor is at least 1, so an empty run does not divide by zero.
        Console.WriteLine($"  CPU time  {driver.ProcessorSeconds * 1000 / Math.Max(1, times.Count),7:F2} ms a frame, all threads (the software GL's included)");
        Console.WriteLine($"  drawn     {drawn.Shapes:N0} shapes ({drawn.Outlines:N0} outlined), {drawn.Shadows:N0} shadows, {drawn.Culled:N0} culled; {drawn.DrawCalls} draw calls, {drawn.Triangles:N0} triangles");
        Console.WriteLine($"  resident  {driver.Memory}; managed heap {driver.ManagedHeapBytes / (1024.0 * 1024.0):F1} MB");
        Console.WriteLine($"  allocated {(double)driver.AllocatedBytes / Math.Max(1, times.Count):F1} B a frame on the game thread; {driver.Collections} gen-0 collections");
        // The driver leaves -1 here when play lasted through the measured frames.
        if (driver.PlayEndedAfter >= 0) Console.WriteLine($"  note: the round ended after {driver.PlayEndedAfter} timed frames");
        // With no profiled frames there are no pass figures, and the table is left out.
        if (profiler.Frames == 0) return;

        Console.WriteLine($"  per pass, mean of {profiler.Frames} frames; each pass waited for the GL to finish, so the passes do not overlap and add up to more than a plain frame.");
        Console.WriteLine("  CPU: the pass's own code; GL: the wait for its drawing; work: CPU time of all threads meanwhile (the GL's too), steady under load;");
        Console.WriteLine("  the canvases' images and texts share one batch, whose GL time is under UI images.");
        Console.WriteLine($"    {"pass",-20}{"CPU ms",9}{"GL ms",9}{"total",9}{"share",8}{"work ms",10}{"alloc B",9}");
        // The totals need their own loop first, because a row's share is taken against the
        // finished sum.
        double sum = 0, work = 0;
        foreach (var pass in Enum.GetValues<RenderPass>())
        {
            sum += profiler.CpuMilliseconds(pass) + profiler.GlMilliseconds(pass);
            work += profiler.WorkMilliseconds(pass);
        }
        foreach (var pass in Enum.GetValues<RenderPass>())
        {
            double cpu = profiler.CpuMilliseconds(pass), gl = profiler.GlMilliseconds(pass);
            // Passes that took no time get no row. This also keeps the division below from meeting
            // a zero sum.
            if (cpu + gl <= 0) continue;
            // The share is of CPU plus GL time: 0.5 ms and 1.5 ms out of a sum of 8 ms print as 25
            // %.
            Console.WriteLine($"    {Name(pass),-20}{cpu,9:F2}{gl,9:F2}{cpu + gl,9:F2}{(cpu + gl) / sum,8:P0}{profiler.WorkMilliseconds(pass),10:F2}{profiler.AllocatedBytes(pass),9:F0}");
        }
        Console.WriteLine($"    {"all",-20}{"",9}{"",9}{sum,9:F2}{"",8}{work,10:F2}");
    }

    static string Name(RenderPass pass) => pass switch
    {
        RenderPass.Simulation => "simulation",
        RenderPass.Scene => "scene (shapes)",
        RenderPass.Shadows => "shadows",
        RenderPass.Particles => "particles",
        RenderPass.OutlineRows => "outline rows",
        RenderPass.OutlineColumns => "outline columns",
        RenderPass.SceneCopy => "scene copy",
        RenderPass.OutlineComposite => "outline composite",
        RenderPass.Ui => "UI images",
        RenderPass.Text => "text",
        RenderPass.Present => "present",
        _ => pass.ToString(),
    };
}
