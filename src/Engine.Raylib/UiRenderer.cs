namespace Coilclash.Engine.Raylib;

/// <summary>Draws the enabled canvases in sort order over the 3D scene: images, texts, world-space labels.</summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>Draws every canvas; returns false when there was none (the window then shows the scene's caption).</summary>
    public bool Draw(EngineContext context) => false;

    public void Dispose() { }
}
