namespace Coilclash.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over the scene, in screen pixels; its root rectangle is the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>At its transform's place in the world, facing the screen: labels that follow an object.</summary>
    WorldSpace,
}
