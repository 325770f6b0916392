namespace Modules.DesktopControls;

/// <summary>
/// A part of the window the HUD keeps clear of, placed as an ad view is: fixed at a point of the
/// window (<see cref="Anchor"/>, 0 to 1 on each axis, which is also the point of the area fixed
/// there), moved from it by <see cref="Offset"/>, of <see cref="Size"/>; in the units of the HUD's
/// canvas.
/// </summary>
[Serializable]
public sealed class HudKeptClearArea
{
    /// <summary>What goes there, for messages.</summary>
    public string Name = "";

    public Vector2 Anchor;
    public Vector2 Offset;
    public Vector2 Size;

    public HudKeptClearArea() { }

    public HudKeptClearArea(string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        Name = name;
        Anchor = anchor;
        Offset = offset;
        Size = size;
    }

    /// <summary>The area in a screen of <paramref name="screen"/> units, measured from its middle as the HUD's blocks are.</summary>
    public Rect In(Vector2 screen)
    {
        var min = (Anchor - new Vector2(0.5f, 0.5f)) * screen + Offset - Anchor * Size;
        return new Rect(min, Size);
    }
}
