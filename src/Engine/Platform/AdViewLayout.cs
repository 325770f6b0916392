namespace Coilclash.Engine;

/// <summary>
/// The size of a banner or medium rectangle and how far it keeps from the window edge its position
/// names, in pixels of the 1280×720 reference window (the view scales with the window as the game's
/// screens do). Offsets point inwards: from the left edge to the right, from the bottom edge up.
/// </summary>
[Serializable]
public sealed class AdViewLayout
{
    /// <summary>The least side: room for the view's "AD" badge.</summary>
    public const double SmallestSide = 20;

    /// <summary>The reference window, which a view may fill but not exceed.</summary>
    public const double WidestWidth = 1280, TallestHeight = 720;

    [ConfigRange(SmallestSide, WidestWidth)]
    public float Width;

    [ConfigRange(SmallestSide, TallestHeight)]
    public float Height;

    /// <summary>Pixels inwards from the edge (or, for a centred position, to the right of the middle); a view may be moved out of the window.</summary>
    [ConfigRange(-WidestWidth, WidestWidth)]
    public float OffsetX;

    [ConfigRange(-TallestHeight, TallestHeight)]
    public float OffsetY;

    public AdViewLayout() { }

    public AdViewLayout(float width, float height, float offsetX = 0f, float offsetY = 0f)
    {
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Where a view of this layout sits at <paramref name="position"/>: the point of the window it is
    /// fixed to (0 to 1 on each axis, also the point of the view that is fixed there) and its offset
    /// from there, inwards.
    /// </summary>
    public (Vector2 Anchor, Vector2 Offset) Place(AdViewPosition position)
    {
        var anchor = position switch
        {
            AdViewPosition.TopLeft => new Vector2(0f, 1f),
            AdViewPosition.TopCenter => new Vector2(0.5f, 1f),
            AdViewPosition.TopRight => new Vector2(1f, 1f),
            AdViewPosition.CenterLeft => new Vector2(0f, 0.5f),
            AdViewPosition.Centered => new Vector2(0.5f, 0.5f),
            AdViewPosition.CenterRight => new Vector2(1f, 0.5f),
            AdViewPosition.BottomLeft => new Vector2(0f, 0f),
            AdViewPosition.BottomCenter => new Vector2(0.5f, 0f),
            _ => new Vector2(1f, 0f),
        };
        float x = anchor.X > 0.75f ? -OffsetX : OffsetX;
        float y = anchor.Y > 0.75f ? -OffsetY : OffsetY;
        return (anchor, new Vector2(x, y));
    }
}
