namespace Coilclash.App.Simulation;

/// <summary>One level's line of the lab: the rounds played there, summed up.</summary>
public sealed record LevelStatistics(
    int Level,
    int Rounds,
    int Wins,
    double WinRateLow,
    double WinRateHigh,
    double MedianPlayerPoints,
    double MedianBestEnemyPoints,
    int WallDeaths,
    int DragonDeaths,
    int ObstacleDeaths,
    int Survived,
    double MedianSeconds,
    int Unfinished)
{
    /// <summary>The share of rounds won; 0 for a level with no rounds.</summary>
    public double WinRate => Rounds == 0 ? 0d : Wins / (double)Rounds;

    /// <summary>The rounds that ended with the player dead of <paramref name="death"/>, or alive for <see cref="PlayerDeath.None"/>.</summary>
    public int Deaths(PlayerDeath death) => death switch
    {
        PlayerDeath.Wall => WallDeaths,
        PlayerDeath.Dragon => DragonDeaths,
        PlayerDeath.Obstacle => ObstacleDeaths,
        _ => Survived,
    };

    /// <summary>The figures of the rounds of one level (all of <paramref name="rounds"/> are taken to be of <paramref name="level"/>).</summary>
    public static LevelStatistics Of(int level, IReadOnlyCollection<RoundResult> rounds)
    {
        int wins = rounds.Count(r => r.Outcome == RoundOutcome.Won);
        var (low, high) = WilsonInterval.Of(wins, rounds.Count);
        return new LevelStatistics(
            level,
            rounds.Count,
            wins,
            low,
            high,
            Median(rounds.Select(r => (double)r.PlayerPoints)),
            Median(rounds.Select(r => (double)r.BestEnemyPoints)),
            rounds.Count(r => r.Death == PlayerDeath.Wall),
            rounds.Count(r => r.Death == PlayerDeath.Dragon),
            rounds.Count(r => r.Death == PlayerDeath.Obstacle),
            rounds.Count(r => r.Death == PlayerDeath.None),
            Median(rounds.Select(r => (double)r.Seconds)),
            rounds.Count(r => r.Outcome == RoundOutcome.Unfinished));
    }

    /// <summary>One line per level, in the order the levels first appear among <paramref name="rounds"/>.</summary>
    public static IReadOnlyList<LevelStatistics> PerLevel(IEnumerable<RoundResult> rounds)
        => rounds.GroupBy(r => r.Level).Select(g => Of(g.Key, g.ToList())).ToList();

    /// <summary>The middle value, or the mean of the two middle values of an even count; 0 of none.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0d;
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2d;
    }
}
