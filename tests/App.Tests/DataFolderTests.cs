namespace Coilclash.App.Tests;

/// <summary>The data folder is checked and locked before the game starts; a folder it cannot use stops it with one line.</summary>
public class DataFolderTests
{
    public enum Obstacle
    {
        OptionUnderAFile,
        VariableUnderAFile,
        OptionIsAFile,
        FileInPlaceOfConfig,
        FileInPlaceOfData,
    }

    /// <summary>Faults that stop even root: a file where a folder must be.</summary>
    [Theory]
    [InlineData(Obstacle.OptionUnderAFile)]
    [InlineData(Obstacle.VariableUnderAFile)]
    [InlineData(Obstacle.OptionIsAFile)]
    [InlineData(Obstacle.FileInPlaceOfConfig)]
    [InlineData(Obstacle.FileInPlaceOfData)]
    public void A_data_folder_blocked_by_a_file_Should_stop_the_start_with_one_line_naming_it_and_exit_2(Obstacle obstacle)
    {
        using var root = new TempDirectory();
        string folder = root.Combine("game");
        string blocker = obstacle switch
        {
            Obstacle.OptionUnderAFile or Obstacle.VariableUnderAFile or Obstacle.OptionIsAFile => folder,
            Obstacle.FileInPlaceOfConfig => Path.Combine(folder, "config"),
            _ => Path.Combine(folder, "data"),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "kept");
        string dataDir = obstacle is Obstacle.OptionUnderAFile or Obstacle.VariableUnderAFile ? Path.Combine(folder, "inner") : folder;
        string[] args = obstacle == Obstacle.VariableUnderAFile ? ["--headless", "--frames", "5"] : ["--headless", "--frames", "5", "--data-dir", dataDir];
        var environment = new Dictionary<string, string?> { [StoragePaths.DataDirectoryVariable] = obstacle == Obstacle.VariableUnderAFile ? dataDir : null };

        var result = AppProcess.Run(args, TimeSpan.FromMinutes(1), environment);

        Assert.True(result.ExitCode == ExitCodes.BadArguments, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        string line = Assert.Single(Lines(result.Error));
        Assert.Contains($"'{blocker}' is a file, not a folder", line);
        Assert.Contains("--data-dir", line);
        Assert.DoesNotContain("Scene:", result.Output);
        Assert.Equal("kept", File.ReadAllText(blocker));
    }

    [SkippableFact]
    public void An_unwritable_data_folder_Should_stop_the_start_with_one_line_naming_it_and_exit_2()
    {
        Skip.IfNot(FilePermissions.AreEnforced, FilePermissions.NotEnforcedReason);
        using var root = new TempDirectory();
        Directory.CreateDirectory(root.Combine("config"));
        FilePermissions.MakeReadOnly(root.Combine("config"));

        var result = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", root.Path], TimeSpan.FromMinutes(1));

        Assert.True(result.ExitCode == ExitCodes.BadArguments, $"exit code {result.ExitCode}: {result.Output} {result.Error}");
        string line = Assert.Single(Lines(result.Error));
        Assert.Contains($"'{root.Combine("config")}'", line);
        Assert.Contains("nothing can be written in it", line);
    }

    /// <summary>
    /// A second copy on the same folder, in another process, while the first one runs: it must
    /// refuse to start and write nothing, and the first one still saves when it quits.
    /// </summary>
    [SkippableFact]
    public void A_second_copy_on_the_same_folder_Should_refuse_to_start_and_leave_the_first_ones_files_alone()
    {
        Skip.If(OperatingSystem.IsWindows(), "the first copy is stopped with a Unix signal");
        using var data = new TempDirectory();
        string settings = data.Combine("config", "settings.json");
        // The fake ads ask no consent: a first launch with the simulated network would wait for a player's answer.
        using var first = RunningApp.Start(["--headless", "--real-time", "--data-dir", data.Path, "--seed", "2", "--ads", "fake"]);
        first.WaitForOutput("Scene: 'Game' loaded", TimeSpan.FromMinutes(1));
        Poll.Until(() => Poll.TextOf(settings).Contains("c_wallet_1", StringComparison.Ordinal), TimeSpan.FromMinutes(1), "the first copy's wallet save");
        // The first copy writes its settings again only when it quits; any save by the second
        // copy would put a new file, with a new time, in this one's place.
        var marked = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(settings, marked);
        string content = File.ReadAllText(settings);

        var second = AppProcess.Run(["--headless", "--frames", "30", "--data-dir", data.Path], TimeSpan.FromMinutes(1));

        Assert.True(second.ExitCode == ExitCodes.FolderInUse, $"exit code {second.ExitCode}: {second.Output} {second.Error}");
        string line = Assert.Single(Lines(second.Error));
        Assert.Contains("already running with this folder", line);
        Assert.Equal("", second.Output);
        Assert.Equal(marked, File.GetLastWriteTimeUtc(settings));
        Assert.Equal(content, File.ReadAllText(settings));

        // The first copy's own quit still saves: take its settings away and see them come back.
        File.Delete(settings);
        first.Signal(RunningApp.SIGTERM);
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromMinutes(1)).ExitCode);
        Assert.True(File.Exists(settings));
    }

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
