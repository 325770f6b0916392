/*
 * Checks MappingRange, which maps a value linearly through pieces that each take Min..Max to
 * MinValue..MaxValue. TwoPieces adds the upper piece first, so the lookups depend on AddEntry
 * sorting by Min. The other tests cover ties, deletion, a piece of zero width and a range without
 * entries.
 */
using Modules.Utils.Data;

namespace Coilclash.Game.Tests.bridge.utils;

public class MappingRangeTests
{
    static MappingRangeEntry Entry(string id, float min, float max, float minValue, float maxValue)
        => new() { Id = id, Min = min, Max = max, MinValue = minValue, MaxValue = maxValue };

    static MappingRange TwoPieces()
    {
        var range = new MappingRange { name = "speed" };
        range.AddEntry(Entry("high", 10f, 20f, 1f, 3f));
        range.AddEntry(Entry("low", 0f, 10f, 0f, 1f));
        return range;
    }

    /// <summary>
    /// 15 lies halfway through 10..20, so it gives 1 + 0.5 * (3 - 1) = 2. 25 and -5 fall outside
    /// all pieces and are clamped to 3 and 0. Exactly 10 still belongs to "low", because a piece
    /// must start strictly below the value to be chosen.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, "low")]
    [InlineData(15f, 2f, "high")]
    [InlineData(25f, 3f, "high")]
    [InlineData(-5f, 0f, "low")]
    [InlineData(10f, 1f, "low")]
    [InlineData(10.5f, 1.1f, "high")]
    public void A_value_Should_map_through_the_last_piece_starting_below_it(float value, float expected, string piece)
    {
        var range = TwoPieces();

        Assert.Equal(piece, range.GetRange(value).Id);
        Assert.Equal(expected, range.GetRangedValue(value), 5);
    }

    [Fact]
    public void Entries_Should_stay_sorted_by_their_lower_bound_keeping_ties_in_the_order_added()
    {
        var range = TwoPieces();
        range.AddEntry(Entry("tie-a", 10f, 30f, 0f, 0f));
        range.AddEntry(Entry("first", -10f, 0f, 0f, 0f));
        range.AddEntry(Entry("tie-b", 10f, 40f, 0f, 0f));

        Assert.Equal(["first", "low", "high", "tie-a", "tie-b"], range.GetEntries().Select(e => e.Id));

        // Indexes refer to the sorted list: once "first" is gone, index 1 is "high".
        range.DeleteEntry(0);
        range.DeleteEntry(1);

        Assert.Equal(["low", "tie-a", "tie-b"], range.GetEntries().Select(e => e.Id));
        // Of entries starting at the same bound, the last one wins.
        Assert.Equal("tie-b", range.GetRange(12f).Id);
    }

    /// <summary>
    /// Interpolating over a width of zero would divide 0 by 0, so the expected result is MinValue,
    /// 4.
    /// </summary>
    [Fact]
    public void A_piece_without_width_Should_map_to_its_first_value()
        => Assert.Equal(4f, Entry("point", 2f, 2f, 4f, 8f).GetRangedValue(2f));

    [Fact]
    public void A_range_without_entries_Should_say_so()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new MappingRange { name = "empty" }.GetRangedValue(1f));
        Assert.Contains("'empty'", error.Message);
    }
}
