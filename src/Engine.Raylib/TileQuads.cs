using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The outline tiles as triangles for the GL: two per run of tiles, corners in tile units, the row
/// pass's runs first and the ring runs after them, in a vertex buffer refilled every frame (it grows
/// when a frame has more runs than ever before).
/// </summary>
internal sealed unsafe class TileQuads : IDisposable
{
    const uint CornerLocation = 0;
    const int VerticesPerRun = 6;

    Vector2[] _corners = new Vector2[64 * VerticesPerRun];
    uint _vertexArray;
    uint _buffer;
    int _capacity;

    public TileQuads() => _vertexArray = Rlgl.LoadVertexArray();

    public bool IsValid => _vertexArray != 0;

    /// <summary>First vertex and vertex count of the row pass's runs, then of the ring runs, after <see cref="Upload"/>.</summary>
    public (int First, int Count) RowRange { get; private set; }
    public (int First, int Count) RingRange { get; private set; }

    public void Upload(OutlineTiles tiles)
    {
        int vertices = (tiles.RowRuns.Length + tiles.RingRuns.Length) * VerticesPerRun;
        if (_corners.Length < vertices) _corners = new Vector2[Math.Max(vertices, _corners.Length * 2)];
        int at = Fill(tiles.RowRuns, 0);
        RowRange = (0, at);
        int end = Fill(tiles.RingRuns, at);
        RingRange = (at, end - at);
        if (end == 0) return;

        Rlgl.EnableVertexArray(_vertexArray);
        if (_capacity < end)
        {
            if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = Math.Max(end, _corners.Length);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Vector2), true);
            Rlgl.SetVertexAttribute(CornerLocation, 2, Rlgl.FLOAT, false, sizeof(Vector2), 0);
            Rlgl.EnableVertexAttribute(CornerLocation);
        }
        fixed (Vector2* data = _corners) Rlgl.UpdateVertexBuffer(_buffer, data, end * sizeof(Vector2), 0);
        Rlgl.DisableVertexArray();
    }

    int Fill(ReadOnlySpan<TileRun> runs, int at)
    {
        foreach (var run in runs)
        {
            float x0 = run.Column, x1 = run.Column + run.Length, y0 = run.Row, y1 = run.Row + 1;
            _corners[at++] = new Vector2(x0, y0);
            _corners[at++] = new Vector2(x1, y0);
            _corners[at++] = new Vector2(x1, y1);
            _corners[at++] = new Vector2(x0, y0);
            _corners[at++] = new Vector2(x1, y1);
            _corners[at++] = new Vector2(x0, y1);
        }
        return at;
    }

    /// <summary>Draws a range of the uploaded triangles with the bound program and target.</summary>
    public void Draw((int First, int Count) range)
    {
        if (range.Count == 0) return;
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(range.First, range.Count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        if (_vertexArray != 0) Rlgl.UnloadVertexArray(_vertexArray);
        _buffer = 0;
        _vertexArray = 0;
    }
}
