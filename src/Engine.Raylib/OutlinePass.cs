using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Puts the scene target's picture on the window with the outlines painted around the outlined
/// shapes (see <see cref="OutlineShaders"/>): the picture is copied onto the window whole, and the
/// three outline passes run only on the tiles near outlined shapes (see <see cref="OutlineTiles"/>),
/// so outlines cost no triangles and, with a software GL, little more than the pixels they may
/// touch. Where the GL cannot copy between framebuffers, the composite covers the whole window
/// instead. The row and column programs are written for the ring's reach, so they are made again
/// when the window's height changes it.
/// </summary>
internal sealed class OutlinePass : IDisposable
{
    readonly Logger _log;
    readonly RenderProfiler _profiler;
    readonly PassTarget _rows;
    readonly PassTarget _nearest;
    readonly ShaderProgram _compositeProgram;
    readonly CompositeUniforms _composite;
    readonly OutlineTiles _tiles = new();
    readonly TileQuads _quads;
    readonly int _compositeScale;
    ShaderProgram? _rowProgram;
    ShaderProgram? _columnProgram;
    int _rowOutline;
    int _rowScale;
    int _columnRows;
    int _columnScale;
    int _reach = -1;
    float _ringWidth;

    /// <summary>The share of the tiles above which the composite covers the whole window instead of following a copy.</summary>
    const float MostOfTheWindow = 0.6f;

    public OutlinePass(Logger log, RenderProfiler profiler)
    {
        _log = log;
        _profiler = profiler;
        _rows = new PassTarget("outline row", PixelFormat.UncompressedR32G32B32A32, log);
        _nearest = new PassTarget("outline column", PixelFormat.UncompressedR8G8B8A8, log);
        _compositeProgram = new ShaderProgram("outline", OutlineShaders.Vertex, OutlineShaders.CompositeFragment(), log);
        _composite = new CompositeUniforms(_compositeProgram);
        _compositeScale = _compositeProgram.Location("tileToClip");
        _quads = new TileQuads();
    }

    /// <summary>Tiles the last frame's rings were painted on (for the figures).</summary>
    public int RingTiles => _tiles.RingTileCount;

    /// <summary>Gets the passes ready for a window of this size; false when they cannot run (said in the log).</summary>
    public bool Prepare(int width, int height)
    {
        _ringWidth = OutlineRing.WidthFor(height);
        int reach = OutlineRing.Reach(_ringWidth);
        if (reach != _reach)
        {
            _reach = reach;
            _rowProgram?.Dispose();
            _columnProgram?.Dispose();
            _rowProgram = new ShaderProgram("outline row", OutlineShaders.Vertex, OutlineShaders.RowFragment(reach), _log);
            _columnProgram = new ShaderProgram("outline column", OutlineShaders.Vertex, OutlineShaders.ColumnFragment(reach), _log);
            _rowOutline = _rowProgram.Location("sceneOutline");
            _rowScale = _rowProgram.Location("tileToClip");
            _columnRows = _columnProgram.Location("rowSlots");
            _columnScale = _columnProgram.Location("tileToClip");
        }
        const int group = OutlineShaders.RowGroup;
        return _quads.IsValid && _rowProgram!.IsValid && _columnProgram!.IsValid && _compositeProgram.IsValid
            && _rows.Ensure((width + group - 1) / group, height)
            && _nearest.Ensure((width + group - 1) / group, height);
    }

    /// <summary>
    /// Runs the passes; the picture lands on the window's framebuffer. Expects <see cref="Prepare"/>
    /// to have succeeded this frame. Returns the draw calls made.
    /// </summary>
    public int Draw(SceneTarget target, in RenderView view, RenderBatches batches)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        int calls = 0;

        _profiler.Mark(RenderPass.OutlineRows);
        bool copied = GlCalls.CanCopyToWindow;
        _tiles.Build(target.Width, target.Height, batches.OutlineBoxes.AsSpan(), _reach, everywhere: batches.OutlinesAnywhere || !copied);
        if (copied && _tiles.RingTileCount >= MostOfTheWindow * _tiles.Columns * _tiles.Rows)
        {
            // Rings may be almost anywhere: the composite over the whole window is then cheaper
            // than a copy of the picture followed by the composite over most of it.
            copied = false;
            _tiles.Build(target.Width, target.Height, [], _reach, everywhere: true);
        }
        _quads.Upload(_tiles);
        bool anyRing = _quads.RingRange.Count > 0;
        if (anyRing)
        {
            // The row and column targets hold four pixels of a row in a texel: a tile is a quarter as wide there.
            var quarterGrid = new Vector2(2f * OutlineTiles.TileSize / OutlineShaders.RowGroup / _rows.Width, 2f * OutlineTiles.TileSize / _rows.Height);
            _rows.Bind();
            _rowProgram!.Use();
            ShaderProgram.Set(_rowOutline, 0);
            ShaderProgram.Set(_rowScale, quarterGrid);
            Bind(0, target.OutlineTexture);
            _quads.Draw(_quads.RowRange);

            _profiler.Mark(RenderPass.OutlineColumns);
            _nearest.Bind();
            _columnProgram!.Use();
            ShaderProgram.Set(_columnRows, 0);
            ShaderProgram.Set(_columnScale, quarterGrid);
            Bind(0, _rows.Texture);
            _quads.Draw(_quads.RingRange);
            calls += 2;
        }

        _profiler.Mark(RenderPass.SceneCopy);
        Bind(0, 0);
        if (copied)
        {
            GlCalls.CopyToWindow(target.Framebuffer, target.Width, target.Height);
            calls++;
        }

        _profiler.Mark(RenderPass.OutlineComposite);
        SceneTarget.Unbind();
        Rlgl.Viewport(0, 0, target.Width, target.Height);
        if (anyRing)
        {
            _compositeProgram.Use();
            _composite.Apply(view, _ringWidth);
            ShaderProgram.Set(_compositeScale, new Vector2(2f * OutlineTiles.TileSize / target.Width, 2f * OutlineTiles.TileSize / target.Height));
            Bind(0, target.ColorTexture);
            Bind(1, target.OutlineTexture);
            Bind(2, target.DepthTexture);
            Bind(3, _nearest.Texture);
            _quads.Draw(_quads.RingRange);
            calls++;
        }

        for (int unit = 3; unit >= 0; unit--) Bind(unit, 0);
        // What raylib draws next (the canvases) expects its usual state.
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableShader();
        return calls;
    }

    static void Bind(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        if (texture == 0) Rlgl.DisableTexture();
        else Rlgl.EnableTexture(texture);
    }

    public void Dispose()
    {
        _quads.Dispose();
        _rows.Dispose();
        _nearest.Dispose();
        _rowProgram?.Dispose();
        _columnProgram?.Dispose();
        _compositeProgram.Dispose();
    }

    readonly struct CompositeUniforms(ShaderProgram program)
    {
        readonly int _color = program.Location("sceneColor");
        readonly int _outline = program.Location("sceneOutline");
        readonly int _depth = program.Location("sceneDepth");
        readonly int _nearest = program.Location("nearestOutlined");
        readonly int _depthRange = program.Location("depthRange");
        readonly int _inFront = program.Location("inFront");
        readonly int _ringWidth = program.Location("ringWidth");

        public void Apply(in RenderView view, float ringWidth)
        {
            ShaderProgram.Set(_color, 0);
            ShaderProgram.Set(_outline, 1);
            ShaderProgram.Set(_depth, 2);
            ShaderProgram.Set(_nearest, 3);
            ShaderProgram.Set(_depthRange, new Vector2(view.Far, view.Far - view.Near));
            ShaderProgram.Set(_inFront, 1f / (1f - OutlineRing.InFrontBy));
            ShaderProgram.Set(_ringWidth, ringWidth);
        }
    }
}
