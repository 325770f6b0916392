/*
 * Checks the figures drawn from finished rounds, using results written by hand so that each
 * expected number can be worked out on paper. LevelStatistics.PerLevel groups the rounds by level
 * and gives counts, medians and a win rate, whose bounds come from WilsonInterval. The interval is
 * also tested alone against known values and at its edges. A last test covers the seeds that
 * RoundSetup.For derives for the rounds.
 */
using Coilclash.App.Simulation;

namespace Coilclash.App.Tests.Simulation;

public class LevelStatisticsTests
{
    /// <summary>
    /// The round number is passed twice into the setup and the last argument is fixed at 100, since
    /// no test here asserts on them.
    /// </summary>
    static RoundResult Round(int level, RoundOutcome outcome, PlayerDeath death, int player, int enemy, float seconds, int round = 0)
        => new(new RoundSetup(level, round, round), outcome, death, player, enemy, seconds, 100);

    [Fact]
    public void A_level_Should_count_its_rounds_and_take_the_medians_of_its_figures()
    {
        RoundResult[] rounds =
        [
            Round(2, RoundOutcome.Won, PlayerDeath.None, 40, 12, 70f),
            Round(2, RoundOutcome.Lost, PlayerDeath.Wall, 5, 9, 11.5f),
            Round(2, RoundOutcome.Lost, PlayerDeath.Dragon, 18, 30, 33f),
            Round(2, RoundOutcome.Lost, PlayerDeath.None, 20, 25, 70f),
            Round(2, RoundOutcome.Won, PlayerDeath.None, 31, 14, 70f),
            Round(2, RoundOutcome.Lost, PlayerDeath.Obstacle, 3, 8, 4f),
            Round(2, RoundOutcome.Lost, PlayerDeath.Dragon, 22, 27, 50f),
            Round(2, RoundOutcome.Unfinished, PlayerDeath.None, 9, 9, 0f),
        ];

        var level = Assert.Single(LevelStatistics.PerLevel(rounds));

        Assert.Equal((2, 8, 2, 1), (level.Level, level.Rounds, level.Wins, level.Unfinished));
        // 2 wins out of 8 rounds: the unfinished round counts in the divisor, otherwise this would
        // be 2 / 7.
        Assert.Equal(0.25, level.WinRate);
        // Even counts: the mean of the two middle values (points 18 and 20; 12 and 14; 33 and 50 seconds).
        Assert.Equal((19d, 13d, 41.5d), (level.MedianPlayerPoints, level.MedianBestEnemyPoints, level.MedianSeconds));
        // Survived counts rounds without a death whatever their outcome: two wins, the loss at 70
        // seconds and the unfinished round make 4.
        Assert.Equal((1, 2, 1, 4), (level.WallDeaths, level.DragonDeaths, level.ObstacleDeaths, level.Survived));
        // PlayerDeath.None is among the values, so deaths and survivals together must account for
        // each round once.
        Assert.Equal(level.Rounds, Enum.GetValues<PlayerDeath>().Sum(level.Deaths));
        Assert.Equal(WilsonInterval.Of(2, 8), (level.WinRateLow, level.WinRateHigh));
    }

    [Fact]
    public void Levels_Should_be_summed_up_apart_in_the_order_they_come()
    {
        RoundResult[] rounds =
        [
            Round(3, RoundOutcome.Won, PlayerDeath.None, 10, 1, 60f),
            Round(1, RoundOutcome.Lost, PlayerDeath.Wall, 2, 7, 5f),
            Round(3, RoundOutcome.Lost, PlayerDeath.Dragon, 4, 20, 9f),
            Round(3, RoundOutcome.Won, PlayerDeath.None, 30, 2, 60f),
        ];

        var levels = LevelStatistics.PerLevel(rounds);

        // Level 3 comes first because its first round does; the levels are not sorted by number.
        Assert.Equal([3, 1], levels.Select(l => l.Level));
        // Level 3's points 10, 4 and 30 sort to 4, 10, 30, so with an odd count the middle value
        // 10 is the median. Level 1 has one round, whose 2 points are its median.
        Assert.Equal([(3, 2, 10d), (1, 0, 2d)], levels.Select(l => (l.Rounds, l.Wins, l.MedianPlayerPoints)));
    }

    // Successes, trials, and the interval's ends to four places.
    public static TheoryData<int, int, double, double> Intervals => new()
    {
        { 17, 20, 0.6396, 0.9476 },
        { 0, 10, 0.0, 0.2775 },
        { 10, 10, 0.7225, 1.0 },
        { 85, 100, 0.7672, 0.9069 },
        { 1, 2, 0.0945, 0.9055 },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_Wilson_interval_Should_match_its_known_values(int successes, int trials, double low, double high)
    {
        var interval = WilsonInterval.Of(successes, trials);

        // Compared to four decimal places, the precision of the table above.
        Assert.Equal(low, interval.Low, 4);
        Assert.Equal(high, interval.High, 4);
    }

    [Fact]
    public void The_Wilson_interval_Should_be_the_whole_range_without_trials_and_refuse_a_count_that_is_none()
    {
        Assert.Equal((0d, 1d), WilsonInterval.Of(0, 0));
        // Three successes in two trials cannot be, so the call throws instead of returning an
        // interval.
        Assert.Throws<ArgumentOutOfRangeException>(() => WilsonInterval.Of(3, 2));
    }

    [Fact]
    public void Round_seeds_Should_depend_on_the_run_seed_the_level_and_the_round_alone()
    {
        // Add returns false for a value already present, so a repeated seed among the 10 × 200 =
        // 2000 setups fails at once and names its level and round.
        var seeds = new HashSet<int>();
        for (int level = 1; level <= 10; level++)
        {
            for (int round = 0; round < 200; round++) Assert.True(seeds.Add(RoundSetup.For(1, level, round).Seed), $"level {level} round {round}");
        }
        Assert.Equal(RoundSetup.For(1, 4, 17), RoundSetup.For(1, 4, 17));
        Assert.NotEqual(RoundSetup.For(1, 4, 17).Seed, RoundSetup.For(2, 4, 17).Seed);
    }
}
