using System.Diagnostics;
using System.Globalization;
using Spectre.Console;

namespace Coilclash.App.Simulation;

/// <summary>
/// --simulate: plays rounds of every level asked for, headless with the bot as the player, several
/// at once, with a progress bar, then prints one line per level (win rate with its 95 % interval,
/// median points of the player and of the best enemy, what killed the player, median round length)
/// and how fast it went; --csv and --plot save the table and a picture of the win rates.
/// </summary>
public static class BalanceLab
{
    /// <summary>Width of the table when the output is no terminal (a file, a pipe), so that it is not wrapped at 80 columns.</summary>
    const int FileWidth = 140;

    public static int Run(CommandLineOptions options, TextWriter output, TextWriter errors, CancellationToken stop = default)
    {
        var simulation = options.Simulation;
        if (simulation.CsvPath is { } csv && !ScreenshotTarget.TryCheck(csv, out string csvError, "the table")) return Refuse(errors, csvError);
        if (simulation.PlotPath is { } png && !ScreenshotTarget.TryCheck(png, out string plotError, "the picture")) return Refuse(errors, plotError);

        string tempRoot = Path.Combine(Path.GetTempPath(), $"coilclash-lab-{Environment.ProcessId}-{Path.GetRandomFileName()}");
        if (!WritableFolder.TryPrepare(tempRoot, out string tempProblem))
            return Refuse(errors, $"The lab cannot keep its rounds' data in the temporary folder '{tempRoot}': {tempProblem}.");
        try
        {
            LabPlan plan;
            try
            {
                if (!LabPlan.TryPrepare(options, tempRoot, out plan, out string planError)) return Refuse(errors, planError);
            }
            catch (ConfigException exception)
            {
                errors.WriteLine("Coilclash cannot start: the game's configuration has errors.");
                errors.WriteLine(exception.Message);
                return ExitCodes.BrokenConfiguration;
            }
            return Play(plan, simulation, output, errors, stop);
        }
        finally
        {
            try
            {
                if (Directory.Exists(tempRoot)) Directory.Delete(tempRoot, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"The lab could not remove its temporary folder '{tempRoot}': {exception.Message}");
            }
        }
    }

    static int Play(LabPlan plan, SimulationOptions simulation, TextWriter output, TextWriter errors, CancellationToken stop)
    {
        var console = TextConsole.For(output, FileWidth);
        console.MarkupLineInterpolated($"Balance lab: levels {string.Join(", ", plan.Levels)}, {plan.Rounds} rounds each, seed {plan.Seed}, {plan.Parallel} rounds at a time.");

        var clock = Stopwatch.StartNew();
        IReadOnlyList<RoundResult> results;
        try
        {
            results = PlayWithProgress(console, plan, stop);
        }
        catch (RoundFailedException exception)
        {
            errors.WriteLine(exception.Message);
            errors.WriteLine(exception.InnerException);
            return ExitCodes.Failure;
        }
        clock.Stop();

        var levels = LevelStatistics.PerLevel(results);
        console.Write(LabTable.Build(levels));
        long frames = results.Sum(r => (long)r.Frames);
        double seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Count} rounds in {seconds:0.0} s with {plan.Parallel} at a time: {results.Count / seconds:0.0} rounds/s, {frames / seconds:#,0} frames/s ({frames:#,0} frames)."));

        if (simulation.CsvPath is { } csvPath)
        {
            using (var writer = new StreamWriter(csvPath)) LabCsv.Write(writer, levels);
            console.WriteLine($"Table saved to {Path.GetFullPath(csvPath)}");
        }
        if (simulation.PlotPath is { } plotPath)
        {
            WinRatePlot.Save(plotPath, levels, plan.Rounds, plan.Seed);
            console.WriteLine($"Picture saved to {Path.GetFullPath(plotPath)}");
        }
        return Judge(plan, results, errors);
    }

    /// <summary>The plan's rounds, with a progress bar per level.</summary>
    static IReadOnlyList<RoundResult> PlayWithProgress(IAnsiConsole console, LabPlan plan, CancellationToken stop)
    {
        IReadOnlyList<RoundResult> played = [];
        console.Progress()
            .AutoClear(false)
            .HideCompleted(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                var tasks = plan.Levels.ToDictionary(level => level, level => progress.AddTask($"Level {level}", maxValue: plan.Rounds));
                played = RoundPool.PlayAll(plan, round => tasks[round.Level].Increment(1), stop);
            });
        return played;
    }

    /// <summary>A run is sound when every round ended and no round logged an error; a stop asked for is reported, not failed.</summary>
    static int Judge(LabPlan plan, IReadOnlyList<RoundResult> results, TextWriter errors)
    {
        int exit = ExitCodes.Success;
        if (results.Count < plan.TotalRounds)
            errors.WriteLine($"The lab was stopped: {results.Count} of {plan.TotalRounds} rounds were played, and the table holds only those.");
        var unfinished = results.Where(r => r.Outcome == RoundOutcome.Unfinished).ToList();
        if (unfinished.Count > 0)
        {
            errors.WriteLine($"{unfinished.Count} rounds reached no result within their time, first level {unfinished[0].Level} round {unfinished[0].Setup.Round} (seed {unfinished[0].Setup.Seed}).");
            exit = ExitCodes.Failure;
        }
        var faulty = results.Where(r => r.Errors > 0).ToList();
        if (faulty.Count > 0)
        {
            errors.WriteLine($"{faulty.Count} rounds logged errors, first level {faulty[0].Level} round {faulty[0].Setup.Round} (seed {faulty[0].Setup.Seed}): {faulty[0].FirstError}");
            exit = ExitCodes.Failure;
        }
        return exit;
    }

    static int Refuse(TextWriter errors, string message)
    {
        errors.WriteLine(message);
        return ExitCodes.BadArguments;
    }
}
