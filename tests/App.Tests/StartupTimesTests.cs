using System.Globalization;
using System.Text.RegularExpressions;

namespace Coilclash.App.Tests;

/// <summary>--startup-times in the real window (CI runs the tests under Xvfb): the start-up's times in order, then the game quits by itself.</summary>
public class StartupTimesTests
{
    [SkippableFact]
    public void The_game_Should_report_its_start_up_in_order_and_quit_once_the_start_screen_is_up()
    {
        Skip.IfNot(WindowSmokeTests.HasDisplay, "no display to open a window on (run under xvfb-run)");
        using var data = new TempDirectory();
        // A returning player, who accepted the privacy policy on an earlier launch: nothing holds the start.
        var paths = StoragePaths.ForDirectory(data.Path);
        paths.EnsureCreated();
        var settings = SettingsStore.Open(paths.SettingsFile, new Logger());
        settings.SetInt(Modules.Ads.ConsentDialog.GDPR_SHOWN_KEY, 1);
        settings.Save();
        var result = AppProcess.Run(["--startup-times", "--data-dir", data.Path], TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        var match = Regex.Match(result.Output, @"startup: first frame ([\d.]+) s, game scene ([\d.]+) s, start screen ([\d.]+) s after launch");
        Assert.True(match.Success, result.Output);
        double[] times = [.. Enumerable.Range(1, 3).Select(i => double.Parse(match.Groups[i].Value, CultureInfo.InvariantCulture))];
        Assert.True(times[0] > 0 && times[0] <= times[1] && times[1] <= times[2], string.Join(", ", times));
        // The game scene comes after the start-up scene's pause, and the game quit on its own at the start screen.
        Assert.True(times[1] - times[0] >= 0.85, string.Join(", ", times));
        Assert.Contains("scene=Game", result.Output);
        Assert.Contains("(quit)", result.Output);
    }
}
