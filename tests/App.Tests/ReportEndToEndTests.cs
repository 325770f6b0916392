using System.Text.RegularExpressions;

namespace Coilclash.App.Tests;

/// <summary>A bot plays several levels headless in a fresh data folder; the report made from its event store must tell the same story as the run's log.</summary>
public sealed partial class ReportEndToEndTests : IDisposable
{
    static readonly TimeSpan _timeout = TimeSpan.FromMinutes(4);

    readonly TempDirectory _data = new("coilclash-e2e-report");

    public void Dispose() => _data.Dispose();

    [GeneratedRegex(@"^UAnalytics Event: (level_start|level_complete|level_fail|level_restart) $")]
    private static partial Regex LevelEventLine();

    [GeneratedRegex(@"^\[level_number \| (\d+)\]$")]
    private static partial Regex LevelNumberLine();

    /// <summary>Per level number: how often each level event was logged.</summary>
    static SortedDictionary<int, Dictionary<string, int>> LoggedLevelEvents(string output)
    {
        var counts = new SortedDictionary<int, Dictionary<string, int>>();
        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        for (int i = 0; i < lines.Length; i++)
        {
            var code = LevelEventLine().Match(lines[i]);
            if (!code.Success) continue;
            var number = LevelNumberLine().Match(lines[i + 2]);
            Assert.True(number.Success, $"no level number after '{lines[i]}': '{lines[i + 2]}'");
            int level = int.Parse(number.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            if (!counts.TryGetValue(level, out var events)) counts[level] = events = new Dictionary<string, int>();
            events[code.Groups[1].Value] = events.GetValueOrDefault(code.Groups[1].Value) + 1;
        }
        return counts;
    }

    [Fact]
    public void The_report_after_a_bot_run_Should_list_its_levels_with_the_starts_and_outcomes_of_its_log()
    {
        // The report is what is tested, not the ads: the fake ones end at once and ask no consent, so
        // the run's levels are the bot's alone (with the simulated network the same seed plays other rounds).
        var run = AppProcess.Run(["--headless", "--bot", "--seed", "1", "--frames", "20000", "--ads", "fake", "--data-dir", _data.Path], _timeout);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var logged = LoggedLevelEvents(run.Output);
        Assert.True(logged.Count >= 3, $"the bot played only {logged.Count} levels:\n{run.Output}");

        var report = AppProcess.Run(["--report", "--data-dir", _data.Path], _timeout);

        Assert.True(report.ExitCode == 0, report.Output + report.Error);
        var levelRows = report.Output.Split('\n')
            .Where(l => l.StartsWith('│'))
            .Select(l => l.Trim().Trim('│').Split('│').Select(c => c.Trim()).ToArray())
            .TakeWhile(cells => cells[0] != "Day")
            .Skip(1)
            .ToList();
        Assert.Equal(logged.Keys.Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)), levelRows.Select(r => r[0]));
        foreach (var row in levelRows)
        {
            var events = logged[int.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture)];
            string[] expected = [.. new[] { "level_start", "level_complete", "level_fail", "level_restart" }.Select(c => events.GetValueOrDefault(c).ToString(System.Globalization.CultureInfo.InvariantCulture))];
            Assert.Equal(expected, row[2..6]);
        }
        Assert.Contains("Levels/Level1", report.Output);
        // The store lives in the data folder of --data-dir, nowhere else.
        Assert.True(File.Exists(Path.Combine(_data.Path, "data", "analytics-events.db")));
    }
}
