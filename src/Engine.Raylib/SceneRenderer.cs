using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Draws the 3D scene from the main camera: every enabled mesh renderer lit by the scene's light and
/// casting a soft shadow on the ground, in a handful of instanced draw calls (one per mesh for the
/// shapes, one for all the shadows), into an off-screen target; then puts it on the window with the
/// outlines painted around the outlined shapes by the outline passes. Where the GL cannot make the
/// off-screen buffers, the scene is drawn straight onto the window, without outlines.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly RenderBatches _batches = new();
    readonly RenderProfiler _profiler;
    SceneGpu? _gpu;
    SceneTarget? _target;
    OutlinePass? _outlines;
    RenderView _view;
    bool _inPass;
    bool _offScreen;
    bool _warmedUp;

    public SceneRenderer(RenderProfiler profiler) => _profiler = profiler;

    /// <summary>
    /// Draws the opaque scene and the shadows; returns the view when a camera drew, so that
    /// particles can follow in the same 3D pass before <see cref="End"/>.
    /// </summary>
    public bool Begin(EngineContext context, out RenderView view)
    {
        view = default;
        var camera = Camera.main;
        if (camera is null) return false;
        int width = Math.Max(1, GetScreenWidth());
        int height = Math.Max(1, GetScreenHeight());
        view = new RenderView(camera, width, height);
        _view = view;

        _gpu ??= new SceneGpu(_batches, context.Log);
        _target ??= new SceneTarget(context.Log);
        _outlines ??= new OutlinePass(context.Log, _profiler);
        _batches.Collect(context.Registry.Of<MeshRenderer>(), ViewFrustum.Of(camera, width, height));
        var lighting = SceneLighting.From(context.Registry, RenderEnvironment.Current);

        var (calls, triangles, shadowCalls, shadowTriangles) = Render(_batches, view, lighting, camera.backgroundColor);

        var stats = RenderFrameStats.Current;
        stats.DrawCalls = calls + shadowCalls;
        stats.Triangles = triangles + shadowTriangles;
        stats.Shapes = _batches.ShapeCount;
        stats.Outlines = _offScreen ? _batches.OutlineCount : 0;
        stats.Shadows = shadowCalls > 0 ? _batches.Shadows.Count : 0;
        stats.Culled = _batches.Culled;
        return true;
    }

    /// <summary>
    /// Into the scene target when it can be made (else onto the window): clears to
    /// <paramref name="background"/>, opens the 3D pass and draws the shapes and the shadows of
    /// <paramref name="batches"/>.
    /// </summary>
    (int Calls, int Triangles, int ShadowCalls, int ShadowTriangles) Render(RenderBatches batches, in RenderView view, in SceneLighting lighting, Color background)
    {
        // What raylib queued so far belongs to the window.
        Rlgl.DrawRenderBatchActive();
        int pixelsWide = Math.Max(1, GetRenderWidth());
        int pixelsHigh = Math.Max(1, GetRenderHeight());
        _offScreen = _outlines!.Prepare(pixelsWide, pixelsHigh) && _target!.Ensure(pixelsWide, pixelsHigh);
        // Off screen, alpha 0 also clears the outline attachment to "no outline".
        if (_offScreen) _target!.Bind();
        Rlgl.ClearColor(background.R8, background.G8, background.B8, _offScreen ? (byte)0 : (byte)255);
        Rlgl.ClearScreenBuffers();

        BeginMode3D(view.ToCamera3D());
        // raylib's own matrices ignore the camera's near and far planes; everything drawn in this
        // pass (particles too) uses the view's.
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        _inPass = true;

        var (calls, triangles) = _gpu!.DrawShapes(batches, view, lighting);
        // Shadows and particles only darken or brighten the colour: the outlines stay as the shapes left them.
        if (_offScreen) SceneTarget.DrawInto(1);
        _profiler.Mark(RenderPass.Shadows);
        var (shadowCalls, shadowTriangles) = _gpu.DrawShadows(batches, view, lighting);
        return (calls, triangles, shadowCalls, shadowTriangles);
    }

    /// <summary>
    /// Makes the GPU side (buffers, programs) for a window of the current size and draws a frame of
    /// one shape of every kind with it, once, in a frame that has no scene to draw: a software GL
    /// compiles its code for each program and state at their first use, which would otherwise
    /// fall on the first frame of the game. What it draws is left for the frame to cover.
    /// </summary>
    public void WarmUp(EngineContext context)
    {
        if (_warmedUp) return;
        _warmedUp = true;
        _gpu ??= new SceneGpu(_batches, context.Log);
        _target ??= new SceneTarget(context.Log);
        _outlines ??= new OutlinePass(context.Log, _profiler);
        var warm = new RenderBatches();
        warm.FillForWarmUp();
        int width = Math.Max(1, GetScreenWidth());
        int height = Math.Max(1, GetScreenHeight());
        var view = new RenderView(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, 60f, 0.3f, 100f, width, height);
        Render(warm, view, SceneLighting.From(context.Registry, RenderEnvironment.Current), default);
        _inPass = false;
        EndMode3D();
        if (_offScreen) _outlines.Draw(_target, view, warm);
    }

    /// <summary>Ends the 3D pass begun by <see cref="Begin"/> and puts the scene on the window, outlined.</summary>
    public void End()
    {
        if (!_inPass) return;
        _inPass = false;
        EndMode3D();
        if (!_offScreen) return;
        RenderFrameStats.Current.DrawCalls += _outlines!.Draw(_target!, _view, _batches);
    }

    public void Dispose()
    {
        _outlines?.Dispose();
        _target?.Dispose();
        _gpu?.Dispose();
        _outlines = null;
        _target = null;
        _gpu = null;
    }
}
