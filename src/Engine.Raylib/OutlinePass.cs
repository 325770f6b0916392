using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Puts the scene target's picture on the window with the outlines painted around the outlined
/// shapes, in three passes over the window (see <see cref="OutlineShaders"/>): outlines cost no
/// triangles, whatever the number of shapes. The row and column programs are written for the ring's
/// reach, so they are made again when the window's height changes it.
/// </summary>
internal sealed class OutlinePass : IDisposable
{
    readonly Logger _log;
    readonly RenderProfiler _profiler;
    readonly PassTarget _rows;
    readonly PassTarget _nearest;
    readonly ShaderProgram _compositeProgram;
    readonly CompositeUniforms _composite;
    ShaderProgram? _rowProgram;
    ShaderProgram? _columnProgram;
    int _rowOutline;
    int _columnRows;
    int _reach = -1;
    float _ringWidth;
    uint _vertexArray;

    public OutlinePass(Logger log, RenderProfiler profiler)
    {
        _log = log;
        _profiler = profiler;
        _rows = new PassTarget("outline row", PixelFormat.UncompressedR32G32B32A32, log);
        _nearest = new PassTarget("outline column", PixelFormat.UncompressedR8G8B8A8, log);
        _compositeProgram = new ShaderProgram("outline", OutlineShaders.Vertex, OutlineShaders.CompositeFragment(), log);
        _composite = new CompositeUniforms(_compositeProgram);
        // The triangle's corners come from the vertex index, but a core profile draws only with a vertex array bound.
        _vertexArray = Rlgl.LoadVertexArray();
    }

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
            _columnRows = _columnProgram.Location("rowSlots");
        }
        const int group = OutlineShaders.RowGroup;
        return _vertexArray != 0 && _rowProgram!.IsValid && _columnProgram!.IsValid && _compositeProgram.IsValid
            && _rows.Ensure((width + group - 1) / group, height)
            && _nearest.Ensure((width + group - 1) / group, height);
    }

    /// <summary>
    /// Runs the passes; the composite lands on the window's framebuffer. Expects
    /// <see cref="Prepare"/> to have succeeded this frame. Returns the draw calls made.
    /// </summary>
    public int Draw(SceneTarget target, in RenderView view)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_vertexArray);

        _profiler.Mark(RenderPass.OutlineRows);
        _rows.Bind();
        _rowProgram!.Use();
        ShaderProgram.Set(_rowOutline, 0);
        Bind(0, target.OutlineTexture);
        Rlgl.DrawVertexArray(0, 3);

        _profiler.Mark(RenderPass.OutlineColumns);
        _nearest.Bind();
        _columnProgram!.Use();
        ShaderProgram.Set(_columnRows, 0);
        Bind(0, _rows.Texture);
        Rlgl.DrawVertexArray(0, 3);

        _profiler.Mark(RenderPass.OutlineComposite);
        SceneTarget.Unbind();
        Rlgl.Viewport(0, 0, target.Width, target.Height);
        _compositeProgram.Use();
        _composite.Apply(view, _ringWidth);
        Bind(0, target.ColorTexture);
        Bind(1, target.OutlineTexture);
        Bind(2, target.DepthTexture);
        Bind(3, _nearest.Texture);
        Rlgl.DrawVertexArray(0, 3);

        for (int unit = 3; unit >= 0; unit--) Bind(unit, 0);
        Rlgl.DisableVertexArray();
        // What raylib draws next (the canvases) expects its usual state.
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableShader();
        return 3;
    }

    static void Bind(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        if (texture == 0) Rlgl.DisableTexture();
        else Rlgl.EnableTexture(texture);
    }

    public void Dispose()
    {
        if (_vertexArray != 0) Rlgl.UnloadVertexArray(_vertexArray);
        _vertexArray = 0;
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
