namespace Coilclash.App.Tests;

/// <summary>Opens the real window (needs a display: CI runs the tests under Xvfb) and checks what it drew.</summary>
public class WindowSmokeTests
{
    static readonly Lazy<bool> _hasDisplay = new(() => Coilclash.Engine.Raylib.DisplayCheck.CanOpenWindow(out _));

    /// <summary>Whether a window can be opened here: the game's own check, so a stale DISPLAY skips too.</summary>
    internal static bool HasDisplay => _hasDisplay.Value;

    [SkippableFact]
    public void The_window_Should_open_draw_the_splash_and_close_cleanly()
    {
        Skip.IfNot(HasDisplay, "no display to open a window on (run under xvfb-run)");
        using var data = new TempDirectory();
        string shot = data.Combine("shot.png");
        // The fake ads: on a slow display the simulated network may start within five frames and put
        // its consent dialog over the start scene.
        var result = AppProcess.Run(["--frames", "5", "--screenshot", shot, "--data-dir", data.Path, "--ads", "fake"], TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        Assert.Contains("frames=5 ", result.Output); // five frames stay well within the start scene's 0.89 s
        // The sound comes up beside the window without a word from the audio system, whether or not there is an output.
        Assert.DoesNotContain("AUDIO:", result.Output + result.Error);
        Assert.DoesNotContain("ALSA", result.Output + result.Error);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Mostly the splash's dark field, with the game's name in bright gold on it.
        var histogram = image.Histogram();
        var (background, count) = histogram.MaxBy(kv => kv.Value);
        Assert.Equal(0x121424, background);
        Assert.True(count > image.Width * image.Height * 0.8);
        int bright = histogram.Where(kv => Luma(kv.Key) > 200).Sum(kv => kv.Value);
        Assert.True(bright > 500, $"only {bright} bright pixels: the title is missing");
    }

    static int Luma(int rgb) => ((rgb >> 16) * 3 + ((rgb >> 8) & 0xFF) * 6 + (rgb & 0xFF)) / 10;
}
