/*
 * Builds the console table that BalanceLab prints after a run, from the same statistics that
 * LabCsv saves. Build declares the columns first and then adds one row per level, formatting the
 * figures through Text, Percent and Number. It only returns the table; drawing it is left to the
 * caller.
 */
using System.Globalization;
using Spectre.Console;

namespace Coilclash.App.Simulation;

/// <summary>The lab's table: one line per level.</summary>
public static class LabTable
{
    public static Table Build(IReadOnlyList<LevelStatistics> levels)
    {
        var table = new Table().Border(TableBorder.Rounded)
            .AddColumn(new TableColumn("Level").RightAligned())
            .AddColumn(new TableColumn("Rounds").RightAligned())
            .AddColumn(new TableColumn("Won").RightAligned())
            .AddColumn(new TableColumn("Win rate").RightAligned())
            .AddColumn(new TableColumn("95 % interval").Centered())
            .AddColumn(new TableColumn("Player pts").RightAligned())
            .AddColumn(new TableColumn("Best enemy pts").RightAligned())
            .AddColumn(new TableColumn("Wall").RightAligned())
            .AddColumn(new TableColumn("Dragon").RightAligned())
            .AddColumn(new TableColumn("Obstacle").RightAligned())
            .AddColumn(new TableColumn("None").RightAligned())
            .AddColumn(new TableColumn("Round s").RightAligned());
        foreach (var level in levels)
        {
            // Cells meet their columns by position, so a new column needs its cell at the same
            // place here. AddRow reads strings as Spectre markup, where square brackets are
            // special; these cells are built from formatted numbers, so they are passed unescaped.
            // Unfinished has no column: BalanceLab reports such rounds on the error output
            // instead.
            table.AddRow(
                Text(level.Level),
                Text(level.Rounds),
                Text(level.Wins),
                Percent(level.WinRate),
                $"{Percent(level.WinRateLow)} – {Percent(level.WinRateHigh)}",
                Number(level.MedianPlayerPoints),
                Number(level.MedianBestEnemyPoints),
                Text(level.WallDeaths),
                Text(level.DragonDeaths),
                Text(level.ObstacleDeaths),
                Text(level.Survived),
                Number(level.MedianSeconds));
        }
        table.Caption("Points and round lengths: medians. Wall, Dragon, Obstacle: what killed the player. None: rounds lived through.");
        return table;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a fraction and always shows one decimal: 0.6667 becomes "66.7 %" and 0.5 becomes "50.0
    /// %".
    /// </summary>
    static string Percent(double rate) => (rate * 100d).ToString("0.0", CultureInfo.InvariantCulture) + " %";

    static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
