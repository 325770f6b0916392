namespace Coilclash.Engine.Raylib;

/// <summary>The parts of a window frame that the <see cref="RenderProfiler"/> times, in the order a frame runs them.</summary>
public enum RenderPass
{
    /// <summary>Everything before drawing: input, fixed steps, behaviours, the ECS systems, destruction.</summary>
    Simulation,

    /// <summary>Sorting the renderers into batches and drawing the lit shapes into the scene buffer.</summary>
    Scene,

    /// <summary>The ground shadows, blended over the shapes.</summary>
    Shadows,

    /// <summary>The particles, inside the same 3D pass.</summary>
    Particles,

    /// <summary>The outline's search along the rows.</summary>
    OutlineRows,

    /// <summary>The outline's search along the columns.</summary>
    OutlineColumns,

    /// <summary>The scene's picture copied onto the window.</summary>
    SceneCopy,

    /// <summary>The outline rings painted on the window.</summary>
    OutlineComposite,

    /// <summary>The canvases' images: panels, icons, sprites, fills.</summary>
    Ui,

    /// <summary>The canvases' texts.</summary>
    Text,

    /// <summary>Handing the frame to the window system and polling its events.</summary>
    Present,
}
