namespace Coilclash.Engine;

/// <summary>What the window drew in the last frame, for the benchmark and diagnostics; all zero headless.</summary>
public sealed class RenderFrameStats
{
    static readonly EngineLocal<RenderFrameStats> _slot = new(static _ => new RenderFrameStats());

    /// <summary>The figures of the engine current on this thread.</summary>
    public static RenderFrameStats Current => _slot.GetOrCreate();

    /// <summary>GPU draw calls of the 3D scene.</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Shapes drawn (inside the camera's view).</summary>
    public int Shapes { get; internal set; }

    /// <summary>Enabled renderers left out because they were outside the view.</summary>
    public int Culled { get; internal set; }

    /// <summary>Triangles of the shapes and the shadows sent to the GPU (about half the shapes' face away and are culled); outlines add none.</summary>
    public int Triangles { get; internal set; }

    /// <summary>Shapes drawn with an outline.</summary>
    public int Outlines { get; internal set; }

    public int Shadows { get; internal set; }
}
