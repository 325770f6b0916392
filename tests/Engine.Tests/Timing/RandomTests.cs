/*
 * Checks RandomSource for repeatable sequences and for the bounds of its ranges. The seeds are
 * fixed, so the statistical checks, such as reaching each value of a small range, give the same
 * result on each run.
 */
namespace Coilclash.Engine.Tests.Timing;

public class RandomTests
{
    [Fact]
    public void The_same_seed_Should_give_the_same_sequence_and_another_seed_another()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var seqA = Enumerable.Range(0, 20).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(seqA, Enumerable.Range(0, 20).Select(_ => b.NextUInt()).ToArray());
        Assert.NotEqual(seqA, Enumerable.Range(0, 20).Select(_ => c.NextUInt()).ToArray());
        // Seeding again restarts the sequence, so the next number is the first one and not the
        // twenty-first.
        a.InitState(42);
        Assert.Equal(seqA[0], a.NextUInt());
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_Should_exclude_the_maximum_and_reach_every_value(int min, int max)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // The subtraction is done in long because the full int range would wrap to -1 in int and
        // wrongly count as small. Small ranges must show max - min different values, for example
        // 10 for -5 to 5.
        if ((long)max - min <= 10) Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Fact]
    public void An_empty_integer_range_Should_give_its_minimum()
    {
        var random = new RandomSource(1);
        Assert.Equal(4, random.Range(4, 4));
        // A maximum below the minimum is treated as empty too, and does not throw.
        Assert.Equal(4, random.Range(4, 2));
    }

    [Fact]
    public void Float_ranges_Should_stay_within_both_ends_and_unit_circle_points_inside_it()
    {
        var random = new RandomSource(9);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float value = random.Range(-2f, 3f);
            Assert.InRange(value, -2f, 3f);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
            // The small excess over 1 allows for rounding in the length.
            Assert.True(random.InsideUnitCircle().Length() <= 1.0001f);
        }
        // With 20000 draws over a width of 5, about 40 should land within 0.01 of each end.
        Assert.True(lowest < -1.99f && highest > 2.99f);
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
    }
}
