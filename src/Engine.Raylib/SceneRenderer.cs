using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Draws the 3D scene from the main camera: every enabled mesh renderer lit by the scene's light,
/// ringed by its outline and casting a soft shadow on the ground, in a handful of instanced draw
/// calls (one per mesh for the shapes, one per mesh for the outlines, one for all the shadows).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly RenderBatches _batches = new();
    SceneGpu? _gpu;
    bool _inPass;

    /// <summary>Draws the opaque scene; returns the view when a camera drew, so that particles can follow in the same 3D pass.</summary>
    public bool Begin(EngineContext context, out RenderView view)
    {
        view = default;
        var camera = Camera.main;
        if (camera is null) return false;
        int width = Math.Max(1, GetScreenWidth());
        int height = Math.Max(1, GetScreenHeight());
        view = new RenderView(camera, width, height);

        _gpu ??= new SceneGpu(_batches, context.Log);
        _batches.Collect(context.Registry.Of<MeshRenderer>(), ViewFrustum.Of(camera, width, height));
        var lighting = SceneLighting.From(context.Registry, RenderEnvironment.Current);

        BeginMode3D(view.ToCamera3D());
        // raylib's own matrices ignore the camera's near and far planes; everything drawn in this
        // pass (particles too) uses the view's.
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        _inPass = true;

        var (calls, triangles) = _gpu.Draw(_batches, view, lighting);
        var stats = RenderFrameStats.Current;
        stats.DrawCalls = calls;
        stats.Triangles = triangles;
        stats.Shapes = _batches.ShapeCount;
        stats.Outlines = _batches.OutlineCount;
        stats.Shadows = lighting.ShadowColor.W > 0f ? _batches.Shadows.Count : 0;
        stats.Culled = _batches.Culled;
        return true;
    }

    /// <summary>Ends the 3D pass begun by <see cref="Begin"/>.</summary>
    public void End()
    {
        if (!_inPass) return;
        _inPass = false;
        EndMode3D();
    }

    public void Dispose()
    {
        _gpu?.Dispose();
        _gpu = null;
    }
}
