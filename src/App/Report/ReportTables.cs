/*
 * Turns a PlayReport into four tables of text cells, which ReportConsole can draw and ReportCsv
 * can save. From builds them all in one expression, and each row lists its cells in the order of
 * its headers, since both writers go by position. Numbers and dates are formatted under the
 * invariant culture, and a missing value stays null until a writer replaces it.
 */
using System.Globalization;

namespace Coilclash.App.Report;

/// <summary>The report's four tables as text, numbers written the same way on every machine.</summary>
public static class ReportTables
{
    /// <summary>
    /// A win rate of 0.6667 becomes "66.7%"; ReportConsole trims the trailing sign before it tests
    /// a column, so the rates still count as numeric and align right. When Runs is null, the third
    /// table keeps its headers but has no rows.
    /// </summary>
    public static IReadOnlyList<ReportTable> From(PlayReport report) =>
    [
        new("Levels", "levels.csv",
            ["Level", "Name", "Starts", "Completed", "Failed", "Restarts", "Win rate", "Median attempts to first win", "Median round time (s)"],
            [.. report.Levels.Select(l => (IReadOnlyList<string?>)[
                Number(l.Level), l.Name, Number(l.Starts), Number(l.Completions), Number(l.Failures), Number(l.Restarts),
                l.WinRate is { } rate ? (rate * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%" : null,
                Decimal(l.MedianAttemptsToFirstWin), Decimal(l.MedianRoundSeconds)])]),
        new("Sessions per day (UTC)", "sessions-per-day.csv",
            ["Day", "Sessions"],
            [.. report.Days.Select(d => (IReadOnlyList<string?>)[d.Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), Number(d.Sessions)])]),
        new("Days in a row", "days-in-a-row.csv",
            ["Days played", "Longest run", "Latest run", "Last day"],
            report.Runs is { } runs
                ? [[Number(runs.DaysPlayed), Number(runs.Longest), Number(runs.Latest), runs.LastDay.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)]]
                : []),
        new("Ads by type and placement", "ads.csv",
            ["Type", "Placement", "Shown", "Failed (not available)", "Watched"],
            [.. report.Ads.Select(a => (IReadOnlyList<string?>)[a.AdType, a.Placement, Number(a.Shown), Number(a.Failed), Number(a.Watched)])]),
    ];

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps at most one decimal, so 2.5 gives "2.5" and 3.0 gives "3"; null passes through as a
    /// cell without a value.
    /// </summary>
    static string? Decimal(double? value) => value?.ToString("0.#", CultureInfo.InvariantCulture);
}
