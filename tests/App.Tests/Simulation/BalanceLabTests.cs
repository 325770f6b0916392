/*
 * Plays real rounds of the game without a window and checks that the results are counted correctly
 * and can be repeated. The tests enter at three depths: a single round through SimulatedRound, a
 * pool of rounds through RoundPool, and the whole command through BalanceLab.Run with parsed
 * options. Timers are cut short to keep this quick, on the loaded configuration for the pool and
 * in a copied configuration folder for the command. Repeatability rests on comparing whole results
 * for equality, so a difference in any compared value of a round fails.
 */
using Coilclash.App.Simulation;

namespace Coilclash.App.Tests.Simulation;

public class BalanceLabTests
{
    /// <summary>
    /// Seconds per round. Plan gives it both to the configuration's level timers and to
    /// RoundTimers, and the test compares the length of survived rounds with it, so the three must
    /// agree.
    /// </summary>
    const float ShortRound = 20f;

    // The shipped configuration with every round timer cut to a few seconds, so that whole rounds of
    // the real game play quickly and still end in wins, losses and deaths.
    static LabPlan Plan(string tempRoot, int[] levels, int rounds, int parallel) => new()
    {
        Levels = levels,
        Rounds = rounds,
        Seed = 5,
        Parallel = parallel,
        Tune = configuration =>
        {
            // Changes every level in the configuration, not just those in the plan.
            foreach (var level in configuration.Game.LevelsConfigs.Values) level.LocationConfig.LevelTimer = ShortRound;
        },
        RoundTimers = levels.ToDictionary(l => l, _ => ShortRound),
        TempRoot = tempRoot,
    };

    [Fact]
    public void A_tiny_run_Should_count_exactly_what_its_rounds_came_to_and_replay_them_one_at_a_time_the_same()
    {
        using var directory = new TempDirectory();
        string rounds = directory.Combine("rounds");
        // A bag takes additions from several threads at once but keeps no order, which is why both
        // sides are sorted by level and round before they are compared.
        var heard = new System.Collections.Concurrent.ConcurrentBag<RoundResult>();

        var results = RoundPool.PlayAll(Plan(rounds, [1, 2, 3], 4, parallel: 4), heard.Add);

        // Three levels of four rounds each.
        Assert.Equal(12, results.Count);
        Assert.Equal(results.OrderBy(r => (r.Level, r.Setup.Round)), heard.OrderBy(r => (r.Level, r.Setup.Round)));
        Assert.All(results, r =>
        {
            Assert.NotEqual(RoundOutcome.Unfinished, r.Outcome);
            Assert.True(r.Errors == 0, r.FirstError);
            // A dead player lost; one alive at the end played the whole timer.
            if (r.Death != PlayerDeath.None) Assert.Equal(RoundOutcome.Lost, r.Outcome);
            else Assert.Equal(ShortRound, r.Seconds, 0.05f);
        });
        var levels = LevelStatistics.PerLevel(results);
        Assert.Equal([1, 2, 3], levels.Select(l => l.Level));
        foreach (var level in levels)
        {
            // The expected figures are counted again from the raw results, so the summary is
            // checked against what the rounds really gave and no score has to be written down
            // here.
            var own = results.Where(r => r.Level == level.Level).ToList();
            Assert.Equal(4, level.Rounds);
            Assert.Equal(own.Count(r => r.Outcome == RoundOutcome.Won), level.Wins);
            foreach (var death in Enum.GetValues<PlayerDeath>()) Assert.Equal(own.Count(r => r.Death == death), level.Deaths(death));
            Assert.Equal(LevelStatistics.Median(own.Select(r => (double)r.PlayerPoints)), level.MedianPlayerPoints);
        }
        // Every round kept its data in a folder of its own, and none is left.
        Assert.Empty(Directory.Exists(rounds) ? Directory.GetFileSystemEntries(rounds) : []);

        // The same rounds one after another on one thread: each comes out exactly as before.
        var again = RoundPool.PlayAll(Plan(rounds, [1, 2, 3], 4, parallel: 1));
        // Compared unsorted: the order of the results, like their content, must not depend on how
        // many rounds run at once.
        Assert.Equal(results, again);
    }

    [Fact]
    public void The_same_level_and_seed_Should_play_the_same_round_twice()
    {
        using var directory = new TempDirectory();
        // Run seed 11, level 2, round 0. The third round below changes only the run seed, to 12.
        var setup = RoundSetup.For(11, 2, 0);

        var first = SimulatedRound.Play(setup, null, 70f, directory.Combine("first"));
        var second = SimulatedRound.Play(setup, null, 70f, directory.Combine("second"));
        var other = SimulatedRound.Play(RoundSetup.For(12, 2, 0), null, 70f, directory.Combine("other"));

        Assert.NotEqual(RoundOutcome.Unfinished, first.Outcome);
        Assert.Equal(first, second);
        // More than 600 frames, so the equality above is not that of two rounds that ended at
        // once.
        Assert.True(first.Frames > 60 * 10, $"{first.Frames} frames");
        // Points and length are compared as one tuple, so a single differing figure is enough; two
        // seeds may share some of them by chance.
        Assert.NotEqual((first.PlayerPoints, first.BestEnemyPoints, first.Seconds), (other.PlayerPoints, other.BestEnemyPoints, other.Seconds));
    }

    [Fact]
    public void The_command_Should_print_the_table_and_save_it_and_its_picture()
    {
        using var directory = new TempDirectory();
        string config = ShortRoundsConfig.Write(directory, 8f);
        string csv = directory.Combine("out", "lab.csv");
        string png = directory.Combine("out", "lab.png");
        // Both output paths lie in a folder named out that the test does not create, so the
        // command has to make it.
        Assert.True(CommandLineOptions.TryParse(
            ["--simulate", "--levels", "1,3", "--rounds", "2", "--parallel", "2", "--config", config, "--csv", csv, "--plot", png], out var options, out string error), error);
        var output = new StringWriter();
        var errors = new StringWriter();

        int exit = BalanceLab.Run(options, output, errors);

        Assert.True(exit == ExitCodes.Success, errors.ToString());
        string printed = output.ToString();
        Assert.Contains("Win rate", printed);
        // Two levels of two rounds each.
        Assert.Contains("4 rounds in", printed);
        string[] lines = File.ReadAllLines(csv);
        Assert.Equal(LabCsv.Header, lines[0]);
        // The first four characters hold the level and its number of rounds: levels 1 and 3 with 2
        // rounds give "1,2," and "3,2,".
        Assert.Equal(["1,2,", "3,2,"], lines.Skip(1).Select(l => l[..4]));
        var picture = PngImage.Load(png);
        Assert.True(picture.Width > 400 && picture.Height > 300);
    }

    [Theory]
    [InlineData(ExitCodes.BadArguments, "there is no level 11", "--levels", "9-11")]
    [InlineData(ExitCodes.BrokenConfiguration, "configuration has errors", "--config", "broken")]
    public void A_run_that_cannot_be_played_Should_stop_before_the_first_round(int code, string message, string option, string value)
    {
        using var directory = new TempDirectory();
        if (value == "broken")
        {
            // The word broken only marks this case. It is replaced by the path of a valid
            // configuration copy whose game.json is then overwritten with one holding an unknown
            // property.
            value = ShortRoundsConfig.Write(directory, 8f);
            File.WriteAllText(Path.Combine(value, "game.json"), "{ \"$type\": \"GameConfig\", \"$path\": \"Config/Game\", \"Nonsense\": 1 }");
        }
        // Parsing must succeed in both cases: 9-11 is a well-formed list, and that level 11 is
        // missing only comes out when Run meets the configuration.
        Assert.True(CommandLineOptions.TryParse(["--simulate", "--rounds", "1", option, value], out var options, out string error), error);
        var errors = new StringWriter();

        int exit = BalanceLab.Run(options, new StringWriter(), errors);

        Assert.Equal(code, exit);
        Assert.Contains(message, errors.ToString());
    }
}
