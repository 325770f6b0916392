/*
 * Turns the levels' statistics into parallel arrays in percent, indexed alike, and draws them as
 * error bars with a marked line over them before writing the PNG.
 */
using ScottPlot;

namespace Coilclash.App.Simulation;

/// <summary>The win rate of each level with its 95 % interval, as a PNG picture.</summary>
public static class WinRatePlot
{
    const int Width = 900;
    const int Height = 520;

    public static void Save(string path, IReadOnlyList<LevelStatistics> levels, int roundsPerLevel, int seed)
    {
        double[] xs = levels.Select(l => (double)l.Level).ToArray();
        double[] ys = levels.Select(l => l.WinRate * 100d).ToArray();
        // Error bars take distances from the point, not the interval's ends: a rate of 0.9 within
        // 0.6…0.98 gives 8 above and 30 below.
        double[] above = levels.Select(l => (l.WinRateHigh - l.WinRate) * 100d).ToArray();
        double[] below = levels.Select(l => (l.WinRate - l.WinRateLow) * 100d).ToArray();
        double[] none = new double[xs.Length];

        var plot = new Plot();
        var color = Colors.C0;
        var bars = new ScottPlot.Plottables.ErrorBar(xs, ys, none, none, above, below) { Color = color, LineWidth = 2, CapSize = 8 };
        plot.Add.Plottable(bars);
        var line = plot.Add.Scatter(xs, ys, color);
        line.MarkerSize = 9;
        line.LineWidth = 2;

        plot.Title($"Win rate per level, the bot playing ({roundsPerLevel} rounds a level, seed {seed})");
        plot.XLabel("Level");
        plot.YLabel("Rounds won (%), with the 95 % interval");
        // Min and Max throw on an empty sequence, hence the fixed 0.5…1.5 without levels; the
        // margin past 0 and 100 keeps markers there whole.
        plot.Axes.SetLimits(xs.Length == 0 ? 0.5 : xs.Min() - 0.5, xs.Length == 0 ? 1.5 : xs.Max() + 0.5, -3, 103);
        // Ticks stand only at the levels given, never at fractions between them.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            xs.Select(x => new Tick(x, x.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray());
        plot.SavePng(path, Width, Height);
    }
}
