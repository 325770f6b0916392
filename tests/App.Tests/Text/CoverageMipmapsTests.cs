using Coilclash.Engine.Raylib;

namespace Coilclash.App.Tests.Text;

/// <summary>The smaller levels of a text atlas's coverage, made on the CPU: their sizes, their layout in one buffer, and their texels.</summary>
public class CoverageMipmapsTests
{
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2048, 2048, 12, 5_592_405)]
    [InlineData(4, 2, 3, 4 * 2 + 2 * 1 + 1)]
    [InlineData(1, 8, 4, 8 + 4 + 2 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    public void A_chain_Should_halve_down_to_one_texel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, CoverageMipmaps.LevelCount(width, height));
        Assert.Equal(bytes, CoverageMipmaps.ChainSize(width, height));
    }

    [Fact]
    public void Each_texel_Should_be_the_rounded_mean_of_its_rows_rounded_pair_means()
    {
        // 4 × 2: level 1 is 2 × 1, level 2 is 1 × 1.
        byte[] chain = [0, 1, 10, 20, /* row 2 */ 0, 0, 30, 41, /* level 1 */ 0, 0, /* level 2 */ 0];
        CoverageMipmaps.Fill(chain, 4, 2);

        // Left: (0+1+1)>>1 = 1 above, 0 below, (1+0+1)>>1 = 1. Right: 15 above, 36 below, 26.
        // A plain mean would give 0 (0.25) and 25 (25.25): the rounding is the point.
        Assert.Equal([1, 26], chain[8..10]);
        Assert.Equal(14, chain[10]); // (1 + 26 + 1) >> 1, the one-texel-high level's row counting twice
        Assert.Equal([0, 1, 10, 20, 0, 0, 30, 41], chain[..8]);
    }

    [Fact]
    public void A_side_of_one_texel_Should_count_its_one_column_twice()
    {
        byte[] chain = [100, 201, 50, 0, /* levels */ 0, 0, 0];
        CoverageMipmaps.Fill(chain, 1, 4);

        Assert.Equal([151, 25], chain[4..6]);
        Assert.Equal(88, chain[6]);
    }

    [Fact]
    public void A_buffer_shorter_than_the_chain_Should_be_refused()
    {
        Assert.Throws<ArgumentException>(() => CoverageMipmaps.Fill(new byte[8], 4, 2));
    }
}
