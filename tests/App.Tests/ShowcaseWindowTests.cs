namespace Coilclash.App.Tests;

/// <summary>Renders the engine showcase in a real window (CI runs the tests under Xvfb) and checks the picture.</summary>
public class ShowcaseWindowTests
{
    [SkippableFact]
    public void The_showcase_Should_draw_shaded_shapes_outlines_and_the_canvas()
    {
        Skip.IfNot(WindowSmokeTests.HasDisplay, "no display to open a window on (run under xvfb-run)");
        using var data = new TempDirectory();
        string shot = data.Combine("showcase.png");
        var result = AppProcess.Run(["--showcase", "--frames", "90", "--screenshot", shot, "--data-dir", data.Path, "--seed", "1"], TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Output} {result.Error}");

        var image = PngImage.Load(shot);
        var histogram = image.Histogram();
        int total = image.Width * image.Height;

        // Not one flat colour: the sky, the lit ground and the shapes give many shades.
        Assert.True(histogram.Count > 2000, $"only {histogram.Count} distinct colours");
        Assert.True(histogram.Values.Max() < total * 0.6, "one colour covers most of the picture");

        // The outlines are drawn in their pure colours; the button keeps its own.
        Assert.True(CountNear(histogram, 0x00FF00, 40) > 150, "no green outline");
        Assert.True(CountNear(histogram, 0xFF0000, 40) > 150, "no red outline");
        Assert.True(CountNear(histogram, 0x4F9EFA, 12) > 3000, "no button colour");
        // Shading: the lit shapes show both lighter and darker faces of their colour.
        Assert.True(DistinctNear(histogram, 0xFAB833, 90) > 20, "the yellow shape is not shaded");
    }

    static int CountNear(Dictionary<int, int> histogram, int rgb, int tolerance)
        => histogram.Where(kv => Distance(kv.Key, rgb) <= tolerance).Sum(kv => kv.Value);

    static int DistinctNear(Dictionary<int, int> histogram, int rgb, int tolerance)
        => histogram.Keys.Count(key => Distance(key, rgb) <= tolerance);

    static int Distance(int a, int b)
        => Math.Abs((a >> 16) - (b >> 16)) + Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)) + Math.Abs((a & 0xFF) - (b & 0xFF));
}
