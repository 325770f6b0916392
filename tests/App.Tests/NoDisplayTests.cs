namespace Coilclash.App.Tests;

/// <summary>Without a display the window cannot open; the game must say what to do, not crash inside the window library.</summary>
public class NoDisplayTests
{
    public static TheoryData<string, string?, string?> Displays => new()
    {
        { "no display at all", null, null },
        { "a stale display with no X server", FreeDisplay(), null },
        { "only a Wayland display", null, "wayland-coilclash-test" },
    };

    [SkippableTheory]
    [MemberData(nameof(Displays))]
    public void Without_a_display_the_game_Should_say_what_to_do_and_exit_with_its_own_code(string situation, string? display, string? wayland)
    {
        Skip.If(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), "a desktop is always there on this system");
        using var data = new TempDirectory();

        var result = AppProcess.Run(["--frames", "5", "--data-dir", data.Path], TimeSpan.FromMinutes(1),
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.True(result.ExitCode == ExitCodes.NoDisplay, $"{situation}: exit code {result.ExitCode}: {result.Output} {result.Error}");
        Assert.Contains("Coilclash cannot open its window", result.Error);
        Assert.Contains("--headless", result.Error);
        Assert.Contains("xvfb-run", result.Error);
        Assert.DoesNotContain("GLFW", result.Output + result.Error); // the window library was never asked
        Assert.Equal("", result.Output);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path)); // refused before anything was touched
    }

    [Fact]
    public void The_exit_codes_Should_be_listed_in_the_help()
    {
        foreach (int code in new[] { ExitCodes.Failure, ExitCodes.BadArguments, ExitCodes.BrokenConfiguration, ExitCodes.NoDisplay, ExitCodes.FolderInUse })
            Assert.Contains($"\n  {code}  ", CommandLineOptions.Usage.ReplaceLineEndings("\n"));
        Assert.Contains("xvfb-run", CommandLineOptions.Usage);
    }

    /// <summary>An X display number nothing listens on: no socket and no lock file of a server.</summary>
    static string FreeDisplay()
    {
        for (int number = 4200; ; number++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock")) return $":{number}";
        }
    }
}
