namespace Modules.DesktopControls;

// The rectangles taken (the ad views' places and the blocks placed so far) and the size-up
// button, which keeps clear of them. Arranging runs only when the window's size changes, so the few
// rectangles are simply listed again each time.
public sealed partial class HudLayout
{
    /// <summary>The rewarded size-up button, in the bottom right corner.</summary>
    [SerializeField] internal RectTransform? _sizeUp;

    /// <summary>
    /// Where the ad views go (the banner, the MREC). They are kept clear whether an ad is shown there
    /// or not, so that nothing on the HUD jumps when an ad comes or goes.
    /// </summary>
    [SerializeField] internal List<HudKeptClearArea> _keptClear = new();

    // What a line over the arena must not run into: the ad views' places, the other blocks, the lines placed before it.
    readonly List<Rect> _taken = new();

    /// <summary>The places of the ad views the HUD keeps clear of.</summary>
    public IReadOnlyList<HudKeptClearArea> KeptClear => _keptClear;

    void AddKeptClear(Vector2 size)
    {
        foreach (var area in _keptClear)
        {
            if (area is not null) _taken.Add(area.In(size));
        }
    }

    // The bottom right corner, or above every ad view's place that would be in the way; never out of
    // the window. Beside a view it may stand closer than the gap: a view has its own white margin.
    void PlaceSizeUp(float halfW, float halfH)
    {
        if (_sizeUp is null) return;
        var size = SizeOf(_sizeUp);
        var at = new Vector2(halfW - Margin - size.X * 0.5f, -halfH + Margin + size.Y * 0.5f);
        // Each step clears one view for good, so as many steps as there are views will do.
        for (int step = 0; step < _taken.Count; step++)
        {
            if (Hit(Around(at, size), near: 0f) is not { } view) break;
            at.Y = view.yMax + Gap + size.Y * 0.5f;
        }
        at.Y = MathF.Min(at.Y, halfH - Margin - size.Y * 0.5f);
        Place(_sizeUp, at, 1f);
    }

    // The first rectangle taken that lies closer than the gap (or than near) to this one.
    Rect? Hit(Rect rect, float near = Gap - 0.5f)
    {
        foreach (var taken in _taken)
        {
            if (rect.xMin < taken.xMax + near && taken.xMin < rect.xMax + near && rect.yMin < taken.yMax + near && taken.yMin < rect.yMax + near)
                return taken;
        }
        return null;
    }

    void Take(RectTransform? block)
    {
        if (block is null) return;
        var size = SizeOf(block) * new Vector2(block.localScale.X, block.localScale.Y);
        _taken.Add(Around(block.anchoredPosition, size));
    }

    static Rect Around(Vector2 centre, Vector2 size) => new(centre - size * 0.5f, size);
}
