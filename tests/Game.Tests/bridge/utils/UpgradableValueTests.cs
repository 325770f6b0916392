/*
 * Checks UpgradableValue, a table of floats indexed by level that goes on growing past its last
 * entry. The Value helper sets the table, the growth rate and the text directly. ValuesFromString
 * then replaces the table with the numbers read from the text, or throws and leaves the table as
 * it was.
 */
using Modules.Upgradables.Data;

namespace Coilclash.Game.Tests.bridge.utils;

public class UpgradableValueTests
{
    static UpgradableValue Value(float[] values, float rate = 1f, string range = "")
        => new() { name = "damage", _values = values, _valueIncreaseRate = rate, _valuesRange = range };

    /// <summary>
    /// The table ends at level 1 with 20, so level 3 is two steps beyond it: 20 * 1.5 * 1.5 = 45.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(1, 20f)]
    [InlineData(2, 30f)]
    [InlineData(3, 45f)]
    [InlineData(4, 67.5f)]
    public void Beyond_the_table_the_last_value_Should_grow_by_the_rate_per_level(int level, float expected)
        => Assert.Equal(expected, Value([10f, 20f], 1.5f).Value(level), 4);

    /// <summary>
    /// The comma is the decimal sign and dots only group digits, so "1.000,25" is 1000.25 and "1.5"
    /// reads as 15. A tab separates numbers just as a space does.
    /// </summary>
    [Theory]
    [InlineData("1,5 2", new[] { 1.5f, 2f })]
    [InlineData("3", new[] { 3f })]
    [InlineData("1.000,25 -0,5", new[] { 1000.25f, -0.5f })]
    [InlineData("1.5", new[] { 15f })]
    [InlineData("7\t8", new[] { 7f, 8f })]
    public void ValuesFromString_Should_read_decimal_commas_and_group_dots(string text, float[] expected)
    {
        var value = Value([99f], range: text);

        value.ValuesFromString();

        Assert.Equal(expected, value.Values);
    }

    /// <summary>
    /// A doubled or leading space, or an empty text, yields an empty piece, which is refused and
    /// not skipped. In "1 two" a good number comes before the bad one, so the table may be replaced
    /// only after the whole text has been read.
    /// </summary>
    [Theory]
    [InlineData("1,5  2", "")]
    [InlineData("", "")]
    [InlineData(" 1", "")]
    [InlineData("1 two", "two")]
    [InlineData("1;5", "1;5")]
    public void ValuesFromString_on_a_bad_piece_Should_fail_naming_it_and_keep_the_table(string text, string badPiece)
    {
        var value = Value([99f], range: text);

        var error = Assert.Throws<FormatException>(value.ValuesFromString);

        Assert.Contains($"\"{badPiece}\"", error.Message);
        Assert.Contains("damage", error.Message);
        Assert.Equal([99f], value.Values);
    }

    [Fact]
    public void Values_added_and_deleted_Should_change_the_table_in_place_of_the_index()
    {
        var value = Value([1f, 2f]);

        // Adding appends, giving [1, 2, 3]; deleting index 0 then moves the rest down, so level 1
        // reads 3.
        value.AddValue(3f);
        value.DeleteValue(0);

        Assert.Equal([2f, 3f], value.Values);
        Assert.Equal(3f, value.Value(1));
    }

    [Fact]
    public void An_empty_table_or_a_negative_level_Should_be_refused()
    {
        Assert.Throws<InvalidOperationException>(() => Value([]).Value(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Value([1f]).Value(-1));
    }
}
