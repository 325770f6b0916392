namespace Coilclash.App.Simulation;

/// <summary>
/// The Wilson score interval of a rate seen as <c>successes</c> out of <c>trials</c>: unlike the
/// plain ± of the normal approximation it stays within 0…1 and is sound for small counts and for
/// rates near 0 or 1, which the levels at both ends of the game have.
/// </summary>
public static class WilsonInterval
{
    /// <summary>The normal quantile of a two-sided 95 % interval.</summary>
    public const double Z95 = 1.959963984540054;

    /// <summary>The interval's ends; 0…1 when there were no trials.</summary>
    public static (double Low, double High) Of(int successes, int trials, double z = Z95)
    {
        if (trials < 0 || successes < 0 || successes > trials)
            throw new ArgumentOutOfRangeException(nameof(successes), $"{successes} successes out of {trials} trials is no count.");
        if (trials == 0) return (0d, 1d);
        double n = trials;
        double p = successes / n;
        double z2 = z * z;
        double denominator = 1d + z2 / n;
        double centre = (p + z2 / (2d * n)) / denominator;
        double half = z * Math.Sqrt(p * (1d - p) / n + z2 / (4d * n * n)) / denominator;
        // Rounding must not carry an end past the rate's own range.
        return (Math.Max(0d, centre - half), Math.Min(1d, centre + half));
    }
}
