/*
 * Pins the wording RoundTexts gives for finishing places and causes of death, one table row per
 * case.
 */
using Modules.Coilclash.Dragons;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

public class RoundTextsTests
{
    /// <summary>
    /// The last two digits decide before the last one: 111 ends in 11 and takes "th", while 101
    /// ends in 01 and takes "st".
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    public void Places_Should_read_as_ordinals(int place, string text) => Assert.Equal(text, RoundTexts.Ordinal(place));

    /// <summary>
    /// "OakTree" is split into lower-case words and gets "an" for its vowel; with cause None even a
    /// given name yields no line.
    /// </summary>
    [Theory]
    [InlineData(DeathCause.Obstacle, "Crate", "Crashed into a crate")]
    [InlineData(DeathCause.Obstacle, "OakTree", "Crashed into an oak tree")]
    [InlineData(DeathCause.Obstacle, "", "Crashed into an obstacle")]
    [InlineData(DeathCause.Dragon, "", "Bitten by a dragon")]
    [InlineData(DeathCause.None, "Rock", "")]
    public void A_death_line_Should_name_what_killed_the_player_in_plain_words(DeathCause cause, string by, string line)
        => Assert.Equal(line, RoundTexts.DeathLine(cause, by));
}
