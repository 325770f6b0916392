/*
 * Checks UpgradableVector, a table of vectors by level whose Y and Z parts can be read from two
 * separate texts, with X set to 0. The Vector helper fills the fields directly, and the tests then
 * parse, read past the end or edit the table. A bad text must throw and leave the table untouched.
 */
using Modules.Upgradables.Data;

namespace Coilclash.Game.Tests.bridge.utils;

public class UpgradableVectorTests
{
    /// <summary>
    /// The default rate of one in each component keeps the last vector unchanged past the end.
    /// </summary>
    static UpgradableVector Vector(Vector3[] values, Vector3? rate = null, string ys = "", string zs = "")
        => new() { name = "offset", _values = values, _valueIncreaseRate = rate ?? Vector3.One, _YValuesRange = ys, _ZValuesRange = zs };

    /// <summary>
    /// "1 2 3" with "5" gives (0, 1, 5), (0, 2, 5) and (0, 3, 5): the longer list sets the count
    /// and the shorter one repeats its last number.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", "5", new[] { 1f, 5f, 2f, 5f, 3f, 5f })]
    [InlineData("4", "1 2", new[] { 4f, 1f, 4f, 2f })]
    [InlineData("0,5 1,5", "2 3", new[] { 0.5f, 2f, 1.5f, 3f })]
    public void ValuesFromString_Should_pair_the_lists_repeating_the_last_of_the_shorter_with_x_0(string ys, string zs, float[] yzPairs)
    {
        var vector = Vector([new Vector3(9f)], ys: ys, zs: zs);

        vector.ValuesFromString();

        // Attributes cannot hold vectors, so the pairs come as a flat array with Y at 2i and Z at
        // 2i + 1.
        var expected = Enumerable.Range(0, yzPairs.Length / 2).Select(i => new Vector3(0f, yzPairs[2 * i], yzPairs[2 * i + 1]));
        Assert.Equal(expected, vector.Values);
    }

    [Fact]
    public void ValuesFromString_with_a_bad_list_Should_fail_and_keep_the_table()
    {
        // The Y list is valid and only the empty Z list fails, so a half-read result must not
        // reach the table.
        var vector = Vector([new Vector3(9f)], ys: "1 2", zs: "");

        var error = Assert.Throws<FormatException>(vector.ValuesFromString);

        Assert.Contains("_ZValuesRange", error.Message);
        Assert.Equal([new Vector3(9f)], vector.Values);
    }

    /// <summary>
    /// Level 3 is two steps past the last index, 1, so each component is multiplied twice by its
    /// own rate: 1 * 2 * 2 = 4, 2 * 3 * 3 = 18 and 4 * 0.5 * 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 2f, 4f)]
    [InlineData(1, 1f, 2f, 4f)]
    [InlineData(2, 2f, 6f, 2f)]
    [InlineData(3, 4f, 18f, 1f)]
    public void Beyond_the_table_the_last_vector_Should_grow_by_the_rate_component_by_component(int level, float x, float y, float z)
    {
        var vector = Vector([new Vector3(1f, 2f, 4f), new Vector3(1f, 2f, 4f)], rate: new Vector3(2f, 3f, 0.5f));

        var value = vector.Value(level);

        Assert.Equal(x, value.X, 4);
        Assert.Equal(y, value.Y, 4);
        Assert.Equal(z, value.Z, 4);
    }

    [Fact]
    public void Values_added_and_deleted_Should_change_the_table()
    {
        var vector = Vector([Vector3.One]);

        vector.AddValue(new Vector3(0f, 1f, 2f));
        // The new vector was appended, so index 0 is still the starting one and only the new one
        // remains.
        vector.DeleteValue(0);

        Assert.Equal([new Vector3(0f, 1f, 2f)], vector.Values);
    }
}
