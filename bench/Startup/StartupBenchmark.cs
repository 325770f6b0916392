using System.Diagnostics;
using System.Globalization;
using Coilclash.Engine;
using Modules.Progression;

namespace Coilclash.Bench.Startup;

/// <summary>
/// How long the game takes from its launch to the start screen of the saved level, in a window
/// (run it under xvfb-run where there is no display): launches the built game several times, each
/// with a fresh data folder holding the chosen level as the saved one and <c>--startup-times</c>,
/// and times each launch from the start of the process to the line the game prints once the start
/// screen is drawn. Prints every launch and the median.
/// </summary>
sealed class StartupBenchmark : IBenchmark
{
    const string Usage = "startup [--launches N] [--level N]";
    static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public string Name => "startup";

    public string Description => "launch to the start screen of the saved level, median of 5 launches in a window (" + Usage + ")";

    public int Run(string[] args)
    {
        int launches = 5, level = 10;
        for (int i = 0; i < args.Length; i++)
        {
            bool ok = args[i] switch
            {
                "--launches" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out launches) && launches >= 1,
                "--level" => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"Cannot use \"{args[i]}\" here. Usage: {Usage}");
                return 2;
            }
        }

        var seconds = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            var launch = Launch(level);
            if (launch is null) return 1;
            seconds.Add(launch.Value.Seconds);
            Console.WriteLine($"startup: launch {i + 1}: {launch.Value.Seconds:F2} s to the start screen   (the game's own account: {launch.Value.Report})");
        }
        seconds.Sort();
        Console.WriteLine($"startup: level {level}, median of {launches} launches {seconds[seconds.Count / 2]:F2} s (fastest {seconds[0]:F2} s, slowest {seconds[^1]:F2} s)");
        return 0;
    }

    static (double Seconds, string Report)? Launch(int level)
    {
        using var folder = new BenchFolder();
        var paths = StoragePaths.ForDirectory(folder.Path);
        paths.EnsureCreated();
        var settings = SettingsStore.Open(paths.SettingsFile, new Logger());
        settings.SetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, level - 1);
        // A returning player: the privacy policy was accepted on an earlier launch, so no dialog holds the start.
        settings.SetInt(Modules.Ads.ConsentDialog.GDPR_SHOWN_KEY, 1);
        settings.Save();

        var start = new ProcessStartInfo(GamePath())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--startup-times", "--data-dir", folder.Path }) start.ArgumentList.Add(argument);
        long launchedAt = Stopwatch.GetTimestamp();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
        var errors = game.StandardError.ReadToEndAsync();
        var output = ReadReportAsync(game.StandardOutput, launchedAt);
        // The pipes are read on tasks so that a game that hangs, before or after the start
        // screen, is stopped at the timeout instead of holding the benchmark on a read.
        if (!Task.WhenAll(output, errors, game.WaitForExitAsync()).Wait(_timeout))
        {
            game.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"startup: the game did not end within {_timeout.TotalSeconds:F0} s and was stopped.");
        }
        game.WaitForExit();
        var (report, seconds) = output.Result;
        if (report is null)
        {
            Console.Error.WriteLine($"startup: the game ended (exit code {game.ExitCode}) without reaching the start screen. {errors.Result}");
            return null;
        }
        return (seconds, report);
    }

    /// <summary>The game's account of its start (the text after "startup:") and the seconds from the launch to that line, then the rest of the output read to its end.</summary>
    static async Task<(string? Report, double Seconds)> ReadReportAsync(StreamReader output, long launchedAt)
    {
        string? report = null;
        double seconds = 0;
        while (await output.ReadLineAsync() is { } line)
        {
            if (report is not null || !line.StartsWith("startup:", StringComparison.Ordinal)) continue;
            seconds = Stopwatch.GetElapsedTime(launchedAt).TotalSeconds;
            report = line["startup:".Length..].Trim();
        }
        return (report, seconds);
    }

    /// <summary>The game built next to the benchmark (the bench project references it).</summary>
    static string GamePath() => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "coilclash.exe" : "coilclash");
}
