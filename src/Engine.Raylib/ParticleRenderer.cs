namespace Coilclash.Engine.Raylib;

/// <summary>Draws the live particles of every enabled particle system as camera-facing quads.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Draws inside the 3D pass of the scene renderer.</summary>
    public void Draw(EngineContext context, in RenderView view) { }

    public void Dispose() { }
}
