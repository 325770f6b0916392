/*
 * Checks how the simulation's options are read from the command line and which combinations are
 * refused. CommandLineOptions.TryParse is tested with whole argument lists, including options that
 * need --simulate or clash with it. LevelSelection.TryParse is tested on the level list text
 * alone, where the order and uniqueness of the levels matter. Refusals are matched on a fragment
 * of the message, so the rest of the wording may change.
 */
using Coilclash.App.Simulation;

namespace Coilclash.App.Tests.Simulation;

public class LabOptionsTests
{
    [Fact]
    public void The_lab_options_Should_be_read_with_simulate()
    {
        Assert.True(CommandLineOptions.TryParse(
            ["--simulate", "--levels", "2-4", "--rounds", "7", "--parallel", "3", "--seed", "9", "--csv", "t.csv", "--plot", "p.png"],
            out var options, out string error), error);

        Assert.True(options.Simulate);
        Assert.Equal(9, options.Seed);
        // A range includes both its ends, so 2-4 gives three levels.
        Assert.Equal([2, 3, 4], options.Simulation.Levels);
        Assert.Equal((7, 3, "t.csv", "p.png"), (options.Simulation.Rounds, options.Simulation.Parallel, options.Simulation.CsvPath, options.Simulation.PlotPath));
    }

    [Fact]
    public void Help_Should_list_the_lab_options()
    {
        foreach (var option in new[] { "--simulate", "--levels", "--rounds", "--parallel", "--csv", "--plot" })
            Assert.Contains(option, CommandLineOptions.Usage);
    }

    /// <summary>
    /// In each row the first string is the expected message fragment and the others form the
    /// command line, gathered by params.
    /// </summary>
    [Theory]
    [InlineData("belong to --simulate", "--rounds", "5")]
    [InlineData("belong to --simulate", "--levels", "1-3")]
    [InlineData("--rounds needs a whole number of 1 or more, not '0'", "--simulate", "--rounds", "0")]
    [InlineData("--parallel needs a whole number of 1 or more, not 'all'", "--simulate", "--parallel", "all")]
    [InlineData("ranges such as 1-10", "--simulate", "--levels", "0-3")]
    [InlineData("--plot saves a PNG", "--simulate", "--plot", "win.jpg")]
    [InlineData("cannot be used with --data-dir", "--simulate", "--data-dir", "/tmp/x")]
    [InlineData("cannot be used with --frames", "--simulate", "--frames", "10")]
    public void A_wrong_lab_command_line_Should_be_refused_with_a_message(string expected, params string[] args)
    {
        Assert.False(CommandLineOptions.TryParse(args, out _, out string error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Spaces around numbers, dashes and commas are ignored. A repeated level keeps its first
    /// place: in "2,1-3,2" the 2 comes first, the range adds only 1 and 3, and the last 2 adds
    /// nothing.
    /// </summary>
    public static TheoryData<string, int[]> GoodLevels => new()
    {
        { "1-10", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10] },
        { "3", [3] },
        { "1,4,7-9", [1, 4, 7, 8, 9] },
        { " 5 - 6 , 2", [5, 6, 2] },
        { "2,1-3,2", [2, 1, 3] },
    };

    [Theory]
    [MemberData(nameof(GoodLevels))]
    public void A_level_list_Should_give_each_level_once_in_the_order_given(string text, int[] expected)
    {
        Assert.True(LevelSelection.TryParse(text, out var levels, out string error), error);
        Assert.Equal(expected, levels);
    }

    /// <summary>
    /// Covers an empty list, a level below 1, a range running backwards, stray dashes, a word and
    /// an empty item between commas.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("5-2")]
    [InlineData("1--3")]
    [InlineData("1-3-5")]
    [InlineData("two")]
    [InlineData("1,,2")]
    [InlineData("-1")]
    public void A_level_list_that_is_no_list_Should_be_refused(string text)
    {
        Assert.False(LevelSelection.TryParse(text, out _, out string error));
        // The message names the option even though the parser was given only its value.
        Assert.Contains("--levels", error);
    }
}
