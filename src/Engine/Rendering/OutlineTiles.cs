namespace Coilclash.Engine;

/// <summary>
/// The parts of the picture the outline passes work on, in square tiles: every tile within the
/// ring's reach of an outlined shape's screen box (a ring pixel lies within that reach of a pixel of
/// its shape), and for the pass along the rows, whose results the pass along the columns reads up
/// to a reach above and below, those tiles and the tiles just above and below them. Each set is
/// handed over as runs of neighbouring tiles along a tile row, which never overlap, so that no pixel
/// is worked out twice. Reused frame after frame: a steady scene allocates nothing.
/// </summary>
internal sealed class OutlineTiles
{
    /// <summary>Side of a tile in pixels: a multiple of the row pass's four pixels a texel, and more than the widest reach.</summary>
    public const int TileSize = 32;

    bool[] _ringed = [];
    bool[] _rowed = [];
    readonly InstanceList<TileRun> _ringRuns = new();
    readonly InstanceList<TileRun> _rowRuns = new();

    /// <summary>Tiles across and up of the picture of the last <see cref="Build"/>.</summary>
    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>The tiles where rings may be painted (the pass along the columns and the composite work here).</summary>
    public ReadOnlySpan<TileRun> RingRuns => _ringRuns.AsSpan();

    /// <summary>The ring tiles and the tiles above and below them (the pass along the rows works here).</summary>
    public ReadOnlySpan<TileRun> RowRuns => _rowRuns.AsSpan();

    /// <summary>Ring tiles of the last <see cref="Build"/>.</summary>
    public int RingTileCount { get; private set; }

    /// <summary>
    /// Works out the tiles for a picture of <paramref name="width"/> × <paramref name="height"/>
    /// pixels (y up), the outlined shapes' boxes in normalized device coordinates, and the ring's
    /// reach in pixels; <paramref name="everywhere"/> takes every tile.
    /// </summary>
    public void Build(int width, int height, ReadOnlySpan<Vector4> boxes, int reach, bool everywhere)
    {
        Columns = Math.Max(1, (width + TileSize - 1) / TileSize);
        Rows = Math.Max(1, (height + TileSize - 1) / TileSize);
        int count = Columns * Rows;
        if (_ringed.Length < count)
        {
            _ringed = new bool[count];
            _rowed = new bool[count];
        }
        Array.Clear(_ringed, 0, count);
        Array.Clear(_rowed, 0, count);
        if (everywhere)
        {
            Array.Fill(_ringed, true, 0, count);
        }
        else
        {
            // One pixel more than the reach: the ring's outer edge fades over the pixel beyond it.
            float margin = reach + 1f;
            foreach (var box in boxes) Mark(box, width, height, margin);
        }
        RingTileCount = 0;
        for (int ty = 0; ty < Rows; ty++)
        {
            for (int tx = 0; tx < Columns; tx++)
            {
                if (!_ringed[ty * Columns + tx]) continue;
                RingTileCount++;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int y = ty + dy;
                    if (y >= 0 && y < Rows) _rowed[y * Columns + tx] = true;
                }
            }
        }
        CollectRuns(_ringed, _ringRuns);
        CollectRuns(_rowed, _rowRuns);
    }

    void Mark(Vector4 box, int width, int height, float margin)
    {
        // Normalized device coordinates to pixels, widened by the margin, to whole tiles.
        float left = (box.X + 1f) * 0.5f * width - margin;
        float bottom = (box.Y + 1f) * 0.5f * height - margin;
        float right = (box.Z + 1f) * 0.5f * width + margin;
        float top = (box.W + 1f) * 0.5f * height + margin;
        if (!(right >= 0f && top >= 0f && left <= width && bottom <= height)) return; // off screen, or not a number
        int x0 = Math.Clamp((int)MathF.Floor(left / TileSize), 0, Columns - 1);
        int x1 = Math.Clamp((int)MathF.Floor(right / TileSize), 0, Columns - 1);
        int y0 = Math.Clamp((int)MathF.Floor(bottom / TileSize), 0, Rows - 1);
        int y1 = Math.Clamp((int)MathF.Floor(top / TileSize), 0, Rows - 1);
        for (int y = y0; y <= y1; y++) Array.Fill(_ringed, true, y * Columns + x0, x1 - x0 + 1);
    }

    void CollectRuns(bool[] marked, InstanceList<TileRun> runs)
    {
        runs.Clear();
        for (int ty = 0; ty < Rows; ty++)
        {
            int tx = 0;
            while (tx < Columns)
            {
                if (!marked[ty * Columns + tx])
                {
                    tx++;
                    continue;
                }
                int start = tx;
                while (tx < Columns && marked[ty * Columns + tx]) tx++;
                runs.Add(new TileRun(start, ty, tx - start));
            }
        }
    }
}
