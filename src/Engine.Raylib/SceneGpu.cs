using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The scene's GPU side: the built-in meshes at each detail (uploaded once), an instanced draw per
/// mesh and detail for the lit shapes and one for their outlines, one for the ground shadows, and the
/// three shader programs.
/// Made on the first frame drawn (the window's GL context exists then), freed before the window closes.
/// </summary>
internal sealed class SceneGpu : IDisposable
{
    readonly List<GpuMesh> _meshes = new();
    readonly InstancedDraw<ShapeInstance>[] _shapes;
    readonly InstancedDraw<ShapeInstance>[] _outlines;
    readonly InstancedDraw<ShadowInstance> _shadows;
    readonly ShaderProgram _shapeProgram;
    readonly ShaderProgram _outlineProgram;
    readonly ShaderProgram _shadowProgram;
    readonly ShapeUniforms _shapeUniforms;
    readonly ShapeUniforms _outlineUniforms;
    readonly int _shadowClip;
    readonly int _shadowColor;

    /// <summary>Makes one pair of draws (shapes, outlines) per batch of <paramref name="batches"/>, in their order.</summary>
    public SceneGpu(RenderBatches batches, Logger log)
    {
        // Shapes with a single detail share one mesh between their batches.
        var layout = batches.All;
        _shapes = new InstancedDraw<ShapeInstance>[layout.Length];
        _outlines = new InstancedDraw<ShapeInstance>[layout.Length];
        for (int i = 0; i < layout.Length; i++)
        {
            var batch = layout[i];
            bool ownMesh = batch.Detail == MeshDetail.Full || PrimitiveShape.Of(batch.Mesh).HasReducedDetail;
            if (ownMesh) _meshes.Add(new GpuMesh(PrimitiveGeometry.Build(batch.Mesh, batch.Detail)));
            var mesh = _meshes[^1];
            _shapes[i] = new InstancedDraw<ShapeInstance>(mesh, InstanceAttribute.Shape);
            _outlines[i] = new InstancedDraw<ShapeInstance>(mesh, InstanceAttribute.Shape);
        }
        var shadowQuad = new GpuMesh(PrimitiveGeometry.ShadowQuad());
        _meshes.Add(shadowQuad);
        _shadows = new InstancedDraw<ShadowInstance>(shadowQuad, InstanceAttribute.Shadow);

        _shapeProgram = new ShaderProgram("lit shape", SceneShaders.ShapeVertex, SceneShaders.ShapeFragment, log);
        _outlineProgram = new ShaderProgram("outline", SceneShaders.OutlineVertex, SceneShaders.OutlineFragment, log);
        _shadowProgram = new ShaderProgram("ground shadow", SceneShaders.ShadowVertex, SceneShaders.ShadowFragment, log);
        _shapeUniforms = new ShapeUniforms(_shapeProgram);
        _outlineUniforms = new ShapeUniforms(_outlineProgram);
        _shadowClip = _shadowProgram.Location("engineToClip");
        _shadowColor = _shadowProgram.Location("shadowColor");
    }

    /// <summary>Draws the collected shapes, then the shadows on the ground, then the outline shells; returns the draw calls and triangles.</summary>
    public (int Calls, int Triangles) Draw(RenderBatches batches, in RenderView view, in SceneLighting lighting)
    {
        int calls = 0;
        int triangles = 0;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);

        // Flat shapes (the ground) come last in the mesh order: what the solids cover of them is
        // rejected by the depth test before it is shaded.
        if (_shapeProgram.IsValid)
        {
            _shapeProgram.Use();
            _shapeUniforms.Apply(view, lighting);
            var all = batches.All;
            for (int i = 0; i < all.Length; i++) Count(_shapes[i], all[i].Shapes.AsSpan(), ref calls, ref triangles);
        }

        if (_shadowProgram.IsValid && batches.Shadows.Count > 0 && lighting.ShadowColor.W > 0f)
        {
            _shadowProgram.Use();
            ShaderProgram.Set(_shadowClip, view.EngineToClip);
            ShaderProgram.Set(_shadowColor, lighting.ShadowColor);
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            Count(_shadows, batches.Shadows.AsSpan(), ref calls, ref triangles);
            Rlgl.EnableDepthMask();
        }

        if (_outlineProgram.IsValid)
        {
            _outlineProgram.Use();
            _outlineUniforms.Apply(view, lighting);
            Rlgl.SetCullFace(CullFront);
            var all = batches.All;
            for (int i = 0; i < all.Length; i++) Count(_outlines[i], all[i].Outlines.AsSpan(), ref calls, ref triangles);
            Rlgl.SetCullFace(CullBack);
        }
        Rlgl.DisableShader();
        return (calls, triangles);
    }

    static void Count<T>(InstancedDraw<T> draw, ReadOnlySpan<T> instances, ref int calls, ref int triangles) where T : unmanaged
    {
        calls += draw.Draw(instances);
        triangles += instances.Length * draw.TrianglesPerInstance;
    }

    // rlgl's face culling modes.
    const int CullFront = 0;
    const int CullBack = 1;

    public void Dispose()
    {
        foreach (var draw in _shapes) draw.Dispose();
        foreach (var draw in _outlines) draw.Dispose();
        _shadows.Dispose();
        foreach (var mesh in _meshes) mesh.Dispose();
        _shapeProgram.Dispose();
        _outlineProgram.Dispose();
        _shadowProgram.Dispose();
    }

    /// <summary>The uniforms the lit shapes and the outlines share (a program that lacks one ignores it).</summary>
    readonly struct ShapeUniforms(ShaderProgram program)
    {
        readonly int _clip = program.Location("engineToClip");
        readonly int _lightDirection = program.Location("lightDirection");
        readonly int _lightColor = program.Location("lightColor");
        readonly int _ambient = program.Location("ambientColor");
        readonly int _camera = program.Location("cameraPosition");
        readonly int _fog = program.Location("fog");

        public void Apply(in RenderView view, in SceneLighting lighting)
        {
            ShaderProgram.Set(_clip, view.EngineToClip);
            ShaderProgram.Set(_lightDirection, lighting.LightDirection);
            ShaderProgram.Set(_lightColor, lighting.LightColor);
            ShaderProgram.Set(_ambient, lighting.Ambient);
            ShaderProgram.Set(_camera, view.Position);
            ShaderProgram.Set(_fog, lighting.Fog);
        }
    }
}
