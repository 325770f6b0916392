using Coilclash.App.Simulation;

namespace Coilclash.App.Tests.Simulation;

/// <summary>A level list is bounded: a huge range would otherwise fill memory, or never end at the top of the int range.</summary>
public class LevelCeilingTests
{
    [Fact]
    public void Levels_up_to_the_ceiling_Should_be_read()
    {
        Assert.True(LevelSelection.TryParse($"1-{LevelSelection.MaxLevel}", out var levels, out string error), error);
        Assert.Equal(LevelSelection.MaxLevel, levels.Count);
        Assert.Equal(LevelSelection.MaxLevel, levels[^1]);
    }

    [Theory]
    [InlineData("10001")]
    [InlineData("1-10001")]
    [InlineData("3,9000-20000")]
    [InlineData("1-100000000")]
    [InlineData("2147483647")]
    [InlineData("1-2147483647")]
    public void A_level_above_the_ceiling_Should_be_refused_naming_the_ceiling(string text)
    {
        Assert.False(LevelSelection.TryParse(text, out _, out string error));
        Assert.Contains("--levels", error);
        Assert.Contains("10000", error);
    }
}
