namespace Coilclash.Engine;

/// <summary>Where an always-on ad view (a banner or a medium rectangle) sits in the window.</summary>
public enum AdViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Centered,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
