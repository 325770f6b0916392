using Raylib_cs;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// The scene's GPU side: the built-in meshes at each detail (uploaded once), an instanced draw per
/// mesh and detail for the lit shapes, one for the ground shadows, and their shader programs.
/// Made on the first frame drawn (the window's GL context exists then), freed before the window closes.
/// </summary>
internal sealed class SceneGpu : IDisposable
{
    readonly List<GpuMesh> _meshes = new();
    readonly InstancedDraw<ShapeInstance>[] _shapes;
    readonly InstancedDraw<ShadowInstance> _shadows;
    readonly ShaderProgram _shapeProgram;
    readonly ShaderProgram _flatProgram;
    readonly ShaderProgram _shadowProgram;
    readonly ShapeUniforms _shapeUniforms;
    readonly ShapeUniforms _flatUniforms;
    readonly int _shadowClip;
    readonly int _shadowColor;

    /// <summary>Makes one draw per batch of <paramref name="batches"/>, in their order.</summary>
    public SceneGpu(RenderBatches batches, Logger log)
    {
        // Shapes with a single detail share one mesh between their batches.
        var layout = batches.All;
        _shapes = new InstancedDraw<ShapeInstance>[layout.Length];
        for (int i = 0; i < layout.Length; i++)
        {
            var batch = layout[i];
            bool ownMesh = batch.Detail == MeshDetail.Full || PrimitiveShape.Of(batch.Mesh).HasReducedDetail;
            if (ownMesh) _meshes.Add(new GpuMesh(PrimitiveGeometry.Build(batch.Mesh, batch.Detail)));
            _shapes[i] = new InstancedDraw<ShapeInstance>(_meshes[^1], InstanceAttribute.Shape);
        }
        var shadowQuad = new GpuMesh(PrimitiveGeometry.ShadowQuad());
        _meshes.Add(shadowQuad);
        _shadows = new InstancedDraw<ShadowInstance>(shadowQuad, InstanceAttribute.Shadow);

        _shapeProgram = new ShaderProgram("lit shape", SceneShaders.ShapeVertex, SceneShaders.ShapeFragment, log);
        _shadowProgram = new ShaderProgram("ground shadow", SceneShaders.ShadowVertex, SceneShaders.ShadowFragment, log);
        _flatProgram = new ShaderProgram("lit flat shape", SceneShaders.FlatVertex, SceneShaders.FlatFragment, log);
        _shapeUniforms = new ShapeUniforms(_shapeProgram);
        _flatUniforms = new ShapeUniforms(_flatProgram);
        _shadowClip = _shadowProgram.Location("engineToClip");
        _shadowColor = _shadowProgram.Location("shadowColor");
    }

    /// <summary>Draws the collected shapes, lit, with their outline colours and tags in the second output; returns the draw calls and triangles.</summary>
    public (int Calls, int Triangles) DrawShapes(RenderBatches batches, in RenderView view, in SceneLighting lighting)
    {
        int calls = 0;
        int triangles = 0;
        if (!_shapeProgram.IsValid || !_flatProgram.IsValid) return (0, 0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        // Opaque: the outline output's alpha is a tag, not an opacity, and must land as written.
        Rlgl.DisableColorBlend();
        // Flat shapes (the ground) come last in the mesh order: what the solids cover of them is
        // rejected by the depth test before it is shaded. The batches go to the GL together: a
        // software rasteriser's threads meet at a barrier after every batch handed over on its own,
        // which cost more than the overlap of setting up one batch while the last is filled won.
        var all = batches.All;
        ShaderProgram? bound = null;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Shapes.Count == 0) continue;
            bool solid = PrimitiveShape.Of(all[i].Mesh).IsSolid;
            var program = solid ? _shapeProgram : _flatProgram;
            if (program != bound)
            {
                bound = program;
                program.Use();
                (solid ? _shapeUniforms : _flatUniforms).Apply(view, lighting);
            }
            Count(_shapes[i], all[i].Shapes.AsSpan(), ref calls, ref triangles);
        }
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        return (calls, triangles);
    }

    /// <summary>Blends the ground shadows over what is drawn, without writing depth; returns the draw calls and triangles.</summary>
    public (int Calls, int Triangles) DrawShadows(RenderBatches batches, in RenderView view, in SceneLighting lighting)
    {
        int calls = 0;
        int triangles = 0;
        if (!_shadowProgram.IsValid || batches.Shadows.Count == 0 || lighting.ShadowColor.W <= 0f) return (0, 0);
        _shadowProgram.Use();
        ShaderProgram.Set(_shadowClip, view.EngineToClip);
        ShaderProgram.Set(_shadowColor, lighting.ShadowColor);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Count(_shadows, batches.Shadows.AsSpan(), ref calls, ref triangles);
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
        return (calls, triangles);
    }

    static void Count<T>(InstancedDraw<T> draw, ReadOnlySpan<T> instances, ref int calls, ref int triangles) where T : unmanaged
    {
        calls += draw.Draw(instances);
        triangles += instances.Length * draw.TrianglesPerInstance;
    }

    // rlgl's face culling mode for back faces.
    const int CullBack = 1;

    public void Dispose()
    {
        foreach (var draw in _shapes) draw.Dispose();
        _shadows.Dispose();
        foreach (var mesh in _meshes) mesh.Dispose();
        _shapeProgram.Dispose();
        _flatProgram.Dispose();
        _shadowProgram.Dispose();
    }

    /// <summary>The uniforms of the lit shapes.</summary>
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
