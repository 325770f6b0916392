namespace Coilclash.App.Tests;

/// <summary>SIGTERM and SIGINT end the game as closing the window does: the settings are saved and the exit code is 0.</summary>
public class QuitSignalTests
{
    [SkippableTheory]
    [InlineData(RunningApp.SIGTERM, false)]
    [InlineData(RunningApp.SIGINT, false)]
    [InlineData(RunningApp.SIGTERM, true)]
    public void A_quit_signal_Should_save_and_exit_0(int signal, bool window)
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix signals");
        Skip.If(window && !WindowSmokeTests.HasDisplay, "no display to open a window on (run under xvfb-run)");
        using var data = new TempDirectory();
        string settings = data.Combine("config", "settings.json");
        string[] host = window ? [] : ["--headless", "--real-time"];
        // The fake ads ask no consent: a first launch with the simulated network would wait for a player's answer.
        using var game = RunningApp.Start([.. host, "--data-dir", data.Path, "--seed", "5", "--ads", "fake"]);
        game.WaitForOutput("Scene: 'Game' loaded", TimeSpan.FromMinutes(1));
        Poll.Until(() => Poll.TextOf(settings).Contains("c_wallet_1", StringComparison.Ordinal), TimeSpan.FromMinutes(1), "the wallet save at the start");
        Skip.If(game.IgnoresSignal(signal), $"the game was started ignoring signal {signal}, as background jobs of a shell are");

        // Nothing else saves the settings while the start screen waits: only the quit brings them back.
        File.Delete(settings);
        game.Signal(signal);
        var result = game.WaitForExit(TimeSpan.FromMinutes(1));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        Assert.Contains("c_wallet_1", File.ReadAllText(settings));
        string last = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1];
        Assert.StartsWith("frames=", last);
        Assert.EndsWith("scene=Game", last);
        Assert.DoesNotContain("Error: ", result.Error);
    }
}
