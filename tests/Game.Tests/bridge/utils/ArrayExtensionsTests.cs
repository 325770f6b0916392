/*
 * Checks the array helpers SafeGetAt, GetRandomElement and ShuffleArray: clamped indexes, empty or
 * missing arrays, and the evenness of random picks and shuffles. The random tests repeat a call
 * many times, count the outcomes and hold each count to a band around its expected share. xUnit
 * creates a new instance for each test case, so each one runs with its own TestGame built from
 * seed 7 and disposes it afterwards.
 */
namespace Coilclash.Game.Tests.bridge.utils;

public class ArrayExtensionsTests : IDisposable
{
    readonly TestGame _game = new(seed: 7);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-3, "a")]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(3, "d")]
    [InlineData(4, "d")]
    [InlineData(int.MaxValue, "d")]
    [InlineData(int.MinValue, "a")]
    public void SafeGetAt_Should_clamp_the_index_into_the_array(int index, string expected)
        => Assert.Equal(expected, new[] { "a", "b", "c", "d" }.SafeGetAt(index));

    [Fact]
    public void SafeGetAt_and_GetRandomElement_Should_give_the_empty_value_for_a_missing_or_empty_array()
    {
        Assert.Null(((string[]?)null).SafeGetAt(0));
        Assert.Null(Array.Empty<string>().SafeGetAt(2));
        Assert.Equal(0, ((int[]?)null).SafeGetAt(1));
        Assert.Equal(0, Array.Empty<int>().SafeGetAt(-1));
        Assert.Null(((string[]?)null).GetRandomElement());
        Assert.Equal(0, Array.Empty<int>().GetRandomElement());
    }

    [Fact]
    public void GetRandomElement_Should_pick_every_element_about_equally_often()
    {
        int[] array = [10, 20, 30, 40];
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < 40_000; i++)
        {
            int picked = array.GetRandomElement();
            counts[picked] = counts.GetValueOrDefault(picked) + 1;
        }

        // Equal sorted keys prove that all four values came up and that nothing outside the array
        // did.
        Assert.Equal(array, counts.Keys.Order());
        // 40 000 picks over four elements average 10 000 each, and the band allows 4 percent
        // either way.
        Assert.All(counts.Values, count => Assert.InRange(count, 9_600, 10_400));
    }

    [Fact]
    public void ShuffleArray_with_one_swap_Should_only_swap_position_0_with_some_position_itself_included()
    {
        int[] original = [0, 1, 2, 3, 4];
        var partners = new HashSet<int>();
        for (int trial = 0; trial < 500; trial++)
        {
            // The shuffle works in place, so each trial needs its own copy and original stays
            // intact for the comparison.
            var array = (int[])original.Clone();
            array.ShuffleArray(1);

            // Values start equal to their positions, so the value now at 0 names the position it
            // was swapped with. Swapping 0 and 3 gives [3, 1, 2, 0, 4]: partner is 3 and array[3]
            // holds 0. A partner of 0 means the element was swapped with itself.
            int partner = array[0];
            partners.Add(partner);
            Assert.Equal(0, array[partner]);
            for (int i = 1; i < array.Length; i++)
            {
                if (i != partner) Assert.Equal(original[i], array[i]);
            }
        }
        Assert.Equal(original, partners.Order());
    }

    /// <summary>
    /// A count of -1, a count equal to the length and one beyond it must all give an unbiased full
    /// shuffle.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(10)]
    public void A_full_shuffle_Should_give_every_order_about_equally_often(int numberOfSwaps)
    {
        var counts = new Dictionary<string, int>();
        for (int trial = 0; trial < 60_000; trial++)
        {
            var array = new[] { 'a', 'b', 'c' };
            array.ShuffleArray(numberOfSwaps);
            var order = new string(array);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Three distinct letters have six orders, so 60 000 trials average 10 000 per order.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 9_600, 10_400));
    }

    [Fact]
    public void ShuffleArray_with_no_swaps_or_no_array_Should_change_nothing()
    {
        int[] array = [1, 2, 3];
        array.ShuffleArray(0);
        Assert.Equal([1, 2, 3], array);
        ((int[]?)null).ShuffleArray();
    }
}
