/*
 * Checks FrameStats, a window of the latest frame durations that yields a mean, a frame rate and
 * percentiles. The tests record known durations and compare the results with values worked out by
 * hand, including an empty window, a full one and input that is ignored or refused.
 */
namespace Coilclash.Engine.Tests.Diagnostics;

public sealed class FrameStatsTests
{
    [Fact]
    public void An_empty_window_reports_zeros()
    {
        var stats = new FrameStats();

        Assert.Equal(FrameStats.DefaultCapacity, stats.Capacity);
        Assert.Equal(0, stats.Count);
        Assert.Equal(0, stats.MeanSeconds);
        Assert.Equal(0, stats.FramesPerSecond);
        Assert.Equal(0, stats.Percentile(0.99f));
    }

    [Fact]
    public void The_window_keeps_only_the_latest_frames()
    {
        var stats = new FrameStats(capacity: 4);

        foreach (float seconds in new[] { 1f, 1f, 0.010f, 0.020f, 0.030f, 0.040f }) stats.Record(seconds);

        // Six frames went into four places, so both 1 s frames are gone. The rest average 100 ms /
        // 4 = 25 ms, which is 40 frames per second.
        Assert.Equal(4, stats.Count);
        Assert.Equal(0.025f, stats.MeanSeconds, 6);
        Assert.Equal(40f, stats.FramesPerSecond, 3);
        Assert.Equal(0.040f, stats.Percentile(1f));
        Assert.Equal(0.010f, stats.Percentile(0f));
    }

    /// <summary>
    /// The rank is p times 100 rounded up, and at least 1: 0.999 gives 99.9 and so 100. As a float,
    /// 0.99 lies slightly above its decimal value, so rounding up without allowing for that would
    /// give 100, not 99.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0.5f, 50)]
    [InlineData(0.9f, 90)]
    [InlineData(0.99f, 99)]
    [InlineData(0.999f, 100)]
    [InlineData(1f, 100)]
    public void Percentile_is_the_nearest_rank_over_the_window(float p, int expectedMilliseconds)
    {
        var stats = new FrameStats(capacity: 100);
        var order = Enumerable.Range(1, 100).ToArray();
        // Shuffled so that the percentile cannot rely on arrival order, with a fixed seed so that
        // each run is the same.
        new System.Random(3).Shuffle(order);
        foreach (int ms in order) stats.Record(ms / 1000f);

        Assert.Equal(expectedMilliseconds / 1000f, stats.Percentile(p));
        // Asking must not disturb the window.
        Assert.Equal(0.0505f, stats.MeanSeconds, 6);
    }

    [Fact]
    public void Durations_that_are_not_real_frames_are_ignored()
    {
        var stats = new FrameStats();
        stats.Record(0.016f);

        stats.Record(float.NaN);
        stats.Record(float.PositiveInfinity);
        // If this were counted, the mean would fall to 0.
        stats.Record(-0.016f);

        Assert.Equal(1, stats.Count);
        Assert.Equal(0.016f, stats.MeanSeconds);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a check for p below 0 or above 1 does not catch it.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.1f)]
    [InlineData(float.NaN)]
    public void Percentile_outside_zero_to_one_is_refused(float p)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameStats().Percentile(p));
    }

    [Fact]
    public void Clear_empties_the_window_and_a_capacity_below_one_is_refused()
    {
        var stats = new FrameStats(capacity: 2);
        stats.Record(0.5f);
        stats.Clear();
        stats.Record(0.25f);

        // Had the first frame survived Clear, the count would be 2 and the mean 0.375.
        Assert.Equal(1, stats.Count);
        Assert.Equal(0.25f, stats.MeanSeconds);
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameStats(capacity: 0));
    }
}
