/*
 * Checks how the program treats a --screenshot path it cannot use, mostly by running it as a
 * separate process and reading its exit code, error text and output. Two tests make the path
 * unwritable beforehand and expect a refusal as bad arguments with empty output. The extension
 * rule needs no process and is tested on the command-line parser directly. The last test lets a
 * run of three frames finish and expects the failed save to decide the exit code. Each process
 * gets a data folder inside the test's temporary directory.
 */
namespace Coilclash.App.Tests;

/// <summary>The --screenshot path is checked before the run; a screenshot that was not saved fails the run.</summary>
public class ScreenshotPathTests
{
    /// <summary>
    /// Each value picks both what is put on disk and which path is passed, so the test body
    /// branches on it for the blocker, the path and the expected message.
    /// </summary>
    public enum Fault
    {
        UnderAFile,
        AFolderInItsPlace,
    }

    /// <summary>Faults that stop even root. They are found before the display is looked for, so they need none.</summary>
    [Theory]
    [InlineData(Fault.UnderAFile)]
    [InlineData(Fault.AFolderInItsPlace)]
    public void A_screenshot_path_that_cannot_be_written_Should_be_refused_before_the_run(Fault fault)
    {
        using var data = new TempDirectory();
        // For UnderAFile the blocker is a file named photos and the path is photos/shot.png below
        // it; otherwise the blocker is a folder named shot.png and is itself the path.
        string blocker = data.Combine(fault == Fault.UnderAFile ? "photos" : "shot.png");
        if (fault == Fault.UnderAFile) File.WriteAllText(blocker, "kept");
        else Directory.CreateDirectory(blocker);
        string shot = fault == Fault.UnderAFile ? Path.Combine(blocker, "shot.png") : blocker;

        var result = AppProcess.Run(["--frames", "5", "--screenshot", shot, "--data-dir", data.Combine("game")], TimeSpan.FromMinutes(1));

        Assert.True(result.ExitCode == ExitCodes.BadArguments, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        // Exactly one non-empty error line is allowed, so a stack trace or a second message fails
        // the test too.
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot save the screenshot to '{shot}'", line);
        Assert.Contains(fault == Fault.UnderAFile ? $"'{blocker}' is a file, not a folder" : "it is a folder", line);
        Assert.Equal("", result.Output);
        Assert.False(Directory.Exists(data.Combine("game")), "the run never started");
    }

    [SkippableFact]
    public void A_screenshot_path_in_an_unwritable_folder_Should_be_refused_before_the_run()
    {
        // Where permissions are not enforced the read-only folder would still accept the file, and
        // the refusal expected below could not occur.
        Skip.IfNot(FilePermissions.AreEnforced, FilePermissions.NotEnforcedReason);
        using var data = new TempDirectory();
        string photos = data.Combine("photos");
        Directory.CreateDirectory(photos);
        FilePermissions.MakeReadOnly(photos);

        var result = AppProcess.Run(["--frames", "5", "--screenshot", Path.Combine(photos, "shot.png"), "--data-dir", data.Combine("game")], TimeSpan.FromMinutes(1));

        Assert.Equal(ExitCodes.BadArguments, result.ExitCode);
        Assert.Contains("nothing can be written in it", result.Error);
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void A_screenshot_that_is_not_a_png_Should_be_refused_with_the_usage()
    {
        Assert.False(CommandLineOptions.TryParse(["--frames", "5", "--screenshot", "shot.jpg"], out _, out string error));
        Assert.Contains("ending in .png", error);
        // The extension is compared without regard to case.
        Assert.True(CommandLineOptions.TryParse(["--frames", "5", "--screenshot", "SHOT.PNG"], out _, out _));
    }

    /// <summary>
    /// The path passes the check (a link to where nothing is), but the picture cannot be written
    /// at the end: the whole run is then a failure, not a success with a message.
    /// </summary>
    [SkippableFact]
    public void A_screenshot_that_fails_to_save_at_the_end_Should_fail_the_run()
    {
        Skip.IfNot(WindowSmokeTests.HasDisplay, "no display to open a window on (run under xvfb-run)");
        Skip.If(OperatingSystem.IsWindows(), "symbolic links need extra rights on Windows");
        using var data = new TempDirectory();
        string shot = data.Combine("shot.png");
        // The link's target lies in the folder gone, which is not created, so writing through the
        // link fails.
        File.CreateSymbolicLink(shot, data.Combine("gone", "shot.png"));

        var result = AppProcess.Run(["--frames", "3", "--screenshot", shot, "--data-dir", data.Combine("game")], TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == ExitCodes.Failure, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        Assert.Contains("Could not save the screenshot", result.Error);
        // The trailing space keeps frames=30 from passing as frames=3.
        Assert.Contains("frames=3 ", result.Output);
        Assert.False(File.Exists(data.Combine("gone", "shot.png")));
    }
}
