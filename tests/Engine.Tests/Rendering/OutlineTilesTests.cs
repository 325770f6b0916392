/*
 * Checks how OutlineTiles turns shape boxes into runs of screen tiles for two passes, the ring
 * pass and the row pass. Each test calls Build with a picture size and boxes in normalized device
 * coordinates, then expands the runs into a set of tiles and compares it with a rectangle worked
 * out by hand. One OutlineTiles serves all Build calls of a test, so a later call also shows
 * whether earlier tiles linger.
 */
namespace Coilclash.Engine.Tests.Rendering;

public class OutlineTilesTests
{
    const int T = OutlineTiles.TileSize;
    readonly OutlineTiles _tiles = new();

    /// <summary>A box in normalized device coordinates from pixel bounds of a picture of the given size.</summary>
    static Vector4 Pixels(float left, float bottom, float right, float top, int width, int height)
        => new(left / width * 2f - 1f, bottom / height * 2f - 1f, right / width * 2f - 1f, top / height * 2f - 1f);

    /// <summary>
    /// Expands runs into tiles and fails on a tile met twice, since a shared tile would have its
    /// pixels worked out twice. Comparing sets leaves the order of the runs and how a row is split
    /// out of the tests.
    /// </summary>
    static HashSet<(int X, int Y)> Covered(ReadOnlySpan<TileRun> runs)
    {
        var tiles = new HashSet<(int, int)>();
        foreach (var run in runs)
        {
            for (int x = run.Column; x < run.Column + run.Length; x++)
                Assert.True(tiles.Add((x, run.Row)), $"tile {x},{run.Row} is in two runs");
        }
        return tiles;
    }

    /// <summary>
    /// Both corners are included, hence the + 1 in the counts: Rect(0, 0, 0, 1) is two tiles.
    /// </summary>
    static HashSet<(int X, int Y)> Rect(int x0, int y0, int x1, int y1)
        => Enumerable.Range(x0, x1 - x0 + 1).SelectMany(x => Enumerable.Range(y0, y1 - y0 + 1).Select(y => (x, y))).ToHashSet();

    [Fact]
    public void A_shape_Should_take_the_tiles_within_the_rings_reach_and_the_row_pass_a_tile_row_more_each_way()
    {
        // Pixels 100..140 across and 200..230 up; a reach of 4 (and the fading pixel) widens that to 95..145 and 195..235.
        _tiles.Build(640, 480, [Pixels(100, 200, 140, 230, 640, 480)], reach: 4, everywhere: false);

        // With 32-pixel tiles the ring takes columns 95/32 = 2 to 145/32 = 4 and rows 195/32 = 6
        // to 235/32 = 7, six tiles; the row pass takes rows 5 to 8 of the same columns.
        Assert.Equal((20, 15), (_tiles.Columns, _tiles.Rows));
        Assert.Equal(Rect(95 / T, 195 / T, 145 / T, 235 / T), Covered(_tiles.RingRuns));
        Assert.Equal(Rect(95 / T, 195 / T - 1, 145 / T, 235 / T + 1), Covered(_tiles.RowRuns));
        Assert.Equal(Covered(_tiles.RingRuns).Count, _tiles.RingTileCount);
    }

    [Fact]
    public void Overlapping_shapes_Should_share_tiles_without_any_pixel_worked_out_twice()
    {
        // The first two boxes both reach columns 7 to 9 of rows 4 to 6, where separate runs per
        // shape would collide in Covered. The third stands apart, so its rows must not be bridged
        // to the others.
        _tiles.Build(1280, 720, [Pixels(100, 100, 300, 200, 1280, 720), Pixels(250, 150, 500, 400, 1280, 720), Pixels(1000, 600, 1100, 700, 1280, 720)], reach: 3, everywhere: false);

        var ring = Covered(_tiles.RingRuns);
        var expected = Rect(96 / T, 96 / T, 304 / T, 204 / T);
        expected.UnionWith(Rect(246 / T, 146 / T, 504 / T, 404 / T));
        expected.UnionWith(Rect(996 / T, 596 / T, 1104 / T, 704 / T));
        Assert.Equal(expected, ring);
        Assert.Superset(ring, Covered(_tiles.RowRuns));
    }

    [Fact]
    public void Shapes_at_or_past_the_edges_Should_be_clipped_to_the_picture_and_bad_boxes_ignored()
    {
        _tiles.Build(100, 70, [Pixels(-500, -500, 10, 10, 100, 70), Pixels(2000, 20, 3000, 30, 100, 70), new Vector4(float.NaN, 0f, 0.5f, 0.5f)], reach: 2, everywhere: false);

        // A 100 x 70 picture has 4 x 3 tiles, the last ones partly outside it.
        Assert.Equal((4, 3), (_tiles.Columns, _tiles.Rows));
        Assert.Equal(Rect(0, 0, 0, 0), Covered(_tiles.RingRuns));
        // The row pass would start at row -1 here; the picture's edge cuts that off and leaves
        // rows 0 and 1.
        Assert.Equal(Rect(0, 0, 0, 1), Covered(_tiles.RowRuns));
    }

    [Fact]
    public void Everywhere_Should_take_every_tile_in_one_run_a_row_and_nothing_should_take_none()
    {
        _tiles.Build(1920, 1080, [], reach: 7, everywhere: true);
        // 1080 / 32 is 33.75, so a partly filled 34th row counts as well.
        Assert.Equal(34, _tiles.RingRuns.Length);
        Assert.All(_tiles.RingRuns.ToArray(), run => Assert.Equal((0, 60), (run.Column, run.Length)));
        Assert.Equal(60 * 34, _tiles.RingTileCount);

        _tiles.Build(1920, 1080, [], reach: 7, everywhere: false);
        Assert.Equal(0, _tiles.RingRuns.Length);
        Assert.Equal(0, _tiles.RowRuns.Length);
        Assert.Equal(0, _tiles.RingTileCount);
    }

    [Fact]
    public void A_smaller_picture_after_a_larger_one_Should_keep_nothing_of_the_larger_ones_tiles()
    {
        _tiles.Build(1920, 1080, [], reach: 7, everywhere: true);
        _tiles.Build(320, 240, [Pixels(0, 0, 5, 5, 320, 240)], reach: 1, everywhere: false);

        Assert.Equal(Rect(0, 0, 0, 0), Covered(_tiles.RingRuns));
        Assert.Equal(Rect(0, 0, 0, 1), Covered(_tiles.RowRuns));
    }
}
