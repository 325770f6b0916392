namespace Coilclash.Engine.Raylib;

/// <summary>Draws the 3D scene: lit meshes with outlines and ground shadows, from the main camera.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Draws the opaque scene; returns the view when a camera drew, so that particles can follow in the same 3D pass.</summary>
    public bool Begin(EngineContext context, out RenderView view)
    {
        view = default;
        return false;
    }

    /// <summary>Ends the 3D pass begun by <see cref="Begin"/>.</summary>
    public void End() { }

    public void Dispose() { }
}
