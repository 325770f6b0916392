namespace Modules.DesktopControls;

// The size-up button, the ad views' places and the lines over the arena that must keep clear of
// them and of the other blocks. Arranging runs only when the window's size changes, so the few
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

    /// <summary>
    /// A line over the arena, at its height in the middle if nothing is in the way there. Otherwise,
    /// beside what is in the way when the line fits there at its width; else above it (the praise)
    /// or below it (the others), or the other way, within the room between the top blocks and the
    /// bottom edge; else beside it, narrowed to the room there.
    /// </summary>
    void PlaceLine(RectTransform? block, float preferredWidth, float wantedY, float ceiling, float floor, float middleWidth, bool upwards)
    {
        if (block is null) return;
        float width = MathF.Min(preferredWidth, middleWidth);
        float height = SizeOf(block).Y;
        float half = height * 0.5f;
        float y = MathF.Max(MathF.Min(wantedY, ceiling - half), floor + half);
        var line = new Vector2(width, height);
        var at = new Vector2(0f, y);

        if (Hit(Around(at, line)) is { } obstacle)
        {
            // The room beside the obstacle, on the side away from it, inside the middle band.
            bool obstacleLeft = obstacle.center.X < 0f;
            float left = obstacleLeft ? obstacle.xMax + Gap : -middleWidth * 0.5f;
            float right = obstacleLeft ? middleWidth * 0.5f : obstacle.xMin - Gap;
            float room = right - left;
            var beside = new Vector2(obstacleLeft ? left + width * 0.5f : right - width * 0.5f, y);
            float above = obstacle.yMax + Gap + half, below = obstacle.yMin - Gap - half;
            float first = upwards ? above : below, second = upwards ? below : above;
            if (room >= width && Hit(Around(beside, line)) is null) at = beside;
            else if (Fits(first, ceiling, floor, half) && Hit(Around(new Vector2(0f, first), line)) is null) at = new Vector2(0f, first);
            else if (Fits(second, ceiling, floor, half) && Hit(Around(new Vector2(0f, second), line)) is null) at = new Vector2(0f, second);
            else if (room > 0f)
            {
                width = MathF.Min(width, room);
                at = new Vector2((left + right) * 0.5f, y);
            }
        }
        if (block.sizeDelta.X != width) block.sizeDelta = new Vector2(width, height);
        Place(block, at, 1f);
        Take(block);
    }

    static bool Fits(float y, float ceiling, float floor, float half) => y + half <= ceiling + 0.5f && y - half >= floor - 0.5f;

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
