/*
 * Writes a header line and then one line of numbers per level to a writer that the caller opens
 * and closes.
 */
using System.Globalization;

namespace Coilclash.App.Simulation;

/// <summary>The lab's table as comma-separated values, one line per level, rates as fractions.</summary>
public static class LabCsv
{
    public const string Header = "level,rounds,wins,win_rate,win_rate_low,win_rate_high,median_player_points,median_best_enemy_points,deaths_wall,deaths_dragon,deaths_obstacle,alive,median_round_seconds,unfinished";

    public static void Write(TextWriter writer, IReadOnlyList<LevelStatistics> levels)
    {
        writer.WriteLine(Header);
        foreach (var l in levels)
        {
            // The order here must be kept equal to that of Header, as nothing else ties a value to
            // its column name. The values are joined unquoted, which works because invariant
            // numbers in these formats contain no comma.
            writer.WriteLine(string.Join(',',
                I(l.Level), I(l.Rounds), I(l.Wins), F(l.WinRate), F(l.WinRateLow), F(l.WinRateHigh),
                F(l.MedianPlayerPoints), F(l.MedianBestEnemyPoints),
                I(l.WallDeaths), I(l.DragonDeaths), I(l.ObstacleDeaths), I(l.Survived),
                F(l.MedianSeconds), I(l.Unfinished)));
        }
    }

    static string I(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Two wins in three rounds give 0.6667, a fraction where LabTable shows a percentage.
    /// </summary>
    static string F(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
