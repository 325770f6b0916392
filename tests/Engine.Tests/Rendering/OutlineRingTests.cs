namespace Coilclash.Engine.Tests.Rendering;

public class OutlineRingTests
{
    [Theory]
    [InlineData(720, 2.5f)]
    [InlineData(1080, 3.75f)]
    [InlineData(600, 2.0833f)]
    [InlineData(480, 2f)]       // never thinner than 2 px
    [InlineData(2160, 7f)]      // 4K: as wide as the packed offsets allow
    public void The_ring_Should_scale_with_the_window_height_within_its_bounds(int height, float width)
        => Assert.Equal(width, OutlineRing.WidthFor(height), 3);

    // A pixel d px from the shape gets clamp(width + 1 - d) of the ring: the reach is the farthest
    // whole offset along x or y that still gets some.
    [Theory]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(3f, 3)]
    [InlineData(3.75f, 4)]
    [InlineData(7f, 7)]
    public void The_reach_Should_end_at_the_last_offset_that_gets_some_of_the_ring(float width, int reach)
        => Assert.Equal(reach, OutlineRing.Reach(width));

    [Fact]
    public void Every_window_height_Should_give_a_reach_that_the_packed_offsets_can_hold()
    {
        // The passes pack an offset as dx + 8 in four bits, 0 meaning "none": 1 to 15.
        for (int height = 1; height <= 8640; height++)
            Assert.InRange(OutlineRing.Reach(OutlineRing.WidthFor(height)), 2, 7);
    }
}
