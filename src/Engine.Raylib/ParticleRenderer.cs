using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Draws the live particles of every enabled particle system as camera-facing quads with a soft
/// round sprite: all of them in one rlgl batch per blend mode, depth-tested against the scene but
/// not writing depth, so that particles sit in the scene without cutting holes in each other.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    ParticleSprite? _sprite;

    /// <summary>Draws inside the 3D pass of the scene renderer.</summary>
    public void Draw(EngineContext context, in RenderView view)
    {
        var systems = context.Registry.Of<ParticleSystem>();
        if (!AnyParticles(systems, out bool anyAdditive)) return;
        _sprite ??= new ParticleSprite();

        // What the scene queued must reach the GPU under its own state before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        // Billboards always face the camera; culling would only depend on the mirrored winding.
        Rlgl.DisableBackfaceCulling();

        DrawPass(systems, view, ParticleBlendMode.Alpha);
        if (anyAdditive) DrawPass(systems, view, ParticleBlendMode.Additive);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    static bool AnyParticles(ComponentSet<ParticleSystem> systems, out bool anyAdditive)
    {
        bool any = false;
        anyAdditive = false;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.particleCount == 0) continue;
            any = true;
            if (system.blendMode == ParticleBlendMode.Additive) anyAdditive = true;
        }
        return any;
    }

    void DrawPass(ComponentSet<ParticleSystem> systems, in RenderView view, ParticleBlendMode mode)
    {
        BeginBlendMode(mode == ParticleBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(_sprite!.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.blendMode != mode) continue;
            var particles = system.LiveParticles;
            for (int i = 0; i < particles.Length; i++) BillboardQuad.Add(in particles[i], view.Right, view.Up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndBlendMode();
    }

    public void Dispose()
    {
        _sprite?.Dispose();
        _sprite = null;
    }
}
