/*
 * Runs the game without a window and checks what a player or script sees of it: exit codes,
 * printed lines and files left behind. Four of the tests start it as a separate process through
 * AppProcess.Run; the help and launcher tests call the parser and GameLauncher in this process.
 * Tests that reach the data folder make a temporary one, so saves and session counts do not pass
 * from test to test.
 */
using Coilclash.App;

namespace Coilclash.App.Tests;

public class HeadlessRunTests
{
    // A first launch with the simulated ad network waits at the consent dialog for a player; these
    // runs have none, so they take the fake ads, which ask nothing.
    [Fact]
    public void The_headless_game_Should_run_the_asked_frames_and_print_a_one_line_summary()
    {
        using var data = new TempDirectory();
        var result = AppProcess.Run(["--headless", "--frames", "300", "--data-dir", data.Path, "--seed", "3", "--ads", "fake"], TimeSpan.FromMinutes(2));

        Assert.Equal(0, result.ExitCode);
        // Blank lines are dropped, so lines[^1] is the last text printed: the summary has to come
        // after the whole log. 300 frames at 60 a second make the 5.00 s.
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("frames=300 simulated=5.00s real=5.00s scene=Game", lines[^1]);
        Assert.Contains("UAnalytics Event: app_start", result.Output);
        Assert.Contains("Scene: 'Game' loaded", result.Output);
        // Both texts are known to be present by now, so neither index is -1 and the comparison
        // really is about order.
        Assert.True(result.Output.IndexOf("app_start", StringComparison.Ordinal) < result.Output.IndexOf("Scene: 'Game' loaded", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(data.Path, "data", "batusst")), "the session record is saved");
        Assert.True(File.Exists(Path.Combine(data.Path, "config", "settings.json")), "the settings are saved on quit");
    }

    [Fact]
    public void A_second_launch_Should_count_a_second_session()
    {
        using var data = new TempDirectory();
        AppProcess.Run(["--headless", "--frames", "10", "--data-dir", data.Path, "--ads", "fake"], TimeSpan.FromMinutes(2));
        // Same folder as the first run, which has ended by now: the count of 2 can only come from
        // what that run saved.
        var second = AppProcess.Run(["--headless", "--frames", "10", "--data-dir", data.Path, "--ads", "fake"], TimeSpan.FromMinutes(2));
        Assert.Contains("[session_count | 2]", second.Output);
    }

    [Fact]
    public void A_bad_option_Should_exit_with_code_2_and_the_usage()
    {
        // "x" is no number, so parsing fails and the message comes together with the usage text.
        var result = AppProcess.Run(["--frames", "x"], TimeSpan.FromMinutes(1));
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frames needs a whole number", result.Error);
        Assert.Contains("Usage: coilclash", result.Error);
    }

    [Fact]
    public void Help_Should_list_the_options()
    {
        // Asking for help counts as a successful parse; only the ShowHelp flag tells the caller to
        // print the usage.
        Assert.True(CommandLineOptions.TryParse(["--help"], out var options, out _));
        Assert.True(options.ShowHelp);
        foreach (var option in new[] { "--headless", "--frames", "--seed", "--data-dir", "--screenshot", "--real-time", "--config" })
            Assert.Contains(option, CommandLineOptions.Usage);
    }

    [Fact]
    public void The_launcher_Should_boot_the_content_in_process_with_its_own_data_folder()
    {
        using var data = new TempDirectory();
        var output = new StringWriter();
        int code = GameLauncher.Run(new CommandLineOptions { Headless = true, Frames = 10, DataDirectory = data.Path, Seed = 1 }, output);
        Assert.Equal(0, code);
        // The summary is the first thing in this writer, unlike in the process output, where log
        // lines precede it. The space after 10 keeps a count such as 100 from matching.
        Assert.StartsWith("frames=10 ", output.ToString());
        Assert.True(Directory.Exists(Path.Combine(data.Path, "data")));
    }

    [Fact]
    public void A_broken_configuration_Should_stop_the_start_with_the_message_before_any_scene_runs()
    {
        using var data = new TempDirectory();
        using var config = new ShippedConfigCopy();
        string game = config.Combine("game.json");
        // Only the copy is edited. Replace leaves the text as it was when nothing matches, so if
        // game.json no longer names the Stone template this way, the game starts and the exit code
        // check below fails.
        File.WriteAllText(game, File.ReadAllText(game).Replace("\"Templates/Walls/Stone\"", "\"Templates/Walls/Granite\"", StringComparison.Ordinal));

        var result = AppProcess.Run(["--headless", "--frames", "10", "--data-dir", data.Path, "--config", config.Path], TimeSpan.FromMinutes(1));

        Assert.Equal(GameLauncher.BrokenConfiguration, result.ExitCode);
        Assert.Contains("Coilclash cannot start: the game's configuration has errors.", result.Error);
        Assert.Contains("game.json: $.LevelsConfigs.Level1.LocationConfig.WallPrefab: no template named 'Templates/Walls/Granite'", result.Error);
        Assert.DoesNotContain("Scene:", result.Output);
        Assert.DoesNotContain("frames=", result.Output);
    }
}
