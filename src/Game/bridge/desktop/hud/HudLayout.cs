namespace Modules.DesktopControls;

/// <summary>
/// Arranges the round's HUD for the window it is in, so that nothing on it covers anything else
/// from a small landscape window to 4K and in portrait. In a wide window the timer stands at the
/// top centre, the leaderboard in the top right corner and the pause button in the top left; in a
/// narrow one the timer moves to the left beside the pause button, and the leaderboard shrinks if
/// it must. The minimap takes the bottom left corner (smaller in a low window), the bonus icons
/// keep to the left edge between it and that band, the rewarded size-up button takes the bottom
/// right corner, and the lines over the arena (praise, the kill line, the death line) keep to the
/// middle, clear of all of it. Where the ad views go (the banner, the MREC) is kept clear too: the
/// minimap stands above a banner as wide as the window and shrinks to pass under the MREC (or
/// stands beside it where the window is too low for that), the size-up button stands above a view
/// in its corner, and a line that would run into one moves beside it, or above or below it where
/// the room beside is too narrow. Runs when the screen is set up, whenever the window's size
/// changes and when the minimap is switched on or off.
/// </summary>
public sealed partial class HudLayout : Behaviour
{
    public const float Margin = 20f;
    public const float Gap = 12f;

    [SerializeField] internal RectTransform? _pauseButton;
    [SerializeField] internal RectTransform? _timer;
    [SerializeField] internal RectTransform? _board;
    [SerializeField] internal RectTransform? _bonusIcons;
    [SerializeField] internal RectTransform? _praise;
    [SerializeField] internal RectTransform? _killLine;
    [SerializeField] internal RectTransform? _deathLine;
    [SerializeField] internal UIMinimap? _minimap;

    /// <summary>Where the praise, the kill line and the death line would like to stand, from the middle of the window.</summary>
    [SerializeField] internal float _praiseHeight = 115f;
    [SerializeField] internal float _deathLineHeight = -150f;
    [SerializeField] internal float _killLineHeight = -215f;

    Vector2 _arrangedFor;
    bool _arrangedWithMinimap;
    float _praiseWidth = -1f, _killWidth = -1f, _deathWidth = -1f;

    /// <summary>The blocks of the HUD, for checking the arrangement.</summary>
    public IEnumerable<RectTransform> Blocks
    {
        get
        {
            foreach (var block in (RectTransform?[])[_pauseButton, _timer, _board, _bonusIcons, _sizeUp, _praise, _killLine, _deathLine, MinimapBlock])
            {
                if (block is not null) yield return block;
            }
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate()
    {
        if (transform is RectTransform own && (own.rect.size != _arrangedFor || (MinimapBlock is not null) != _arrangedWithMinimap)) Arrange();
    }

    // The minimap's rectangle while it shows; none while the settings have it off.
    RectTransform? MinimapBlock => _minimap is not null && _minimap.Shown ? (RectTransform)_minimap.transform : null;

    /// <summary>Arranges the blocks in the screen's rectangle as it is now.</summary>
    public void Arrange()
    {
        if (transform is not RectTransform own) return;
        var size = own.rect.size;
        _arrangedFor = size;
        var minimap = MinimapBlock;
        _arrangedWithMinimap = minimap is not null;
        if (size.X <= 0f || size.Y <= 0f) return;
        float halfW = size.X * 0.5f, halfH = size.Y * 0.5f;

        var pause = SizeOf(_pauseButton);
        Place(_pauseButton, new Vector2(-halfW + Margin + pause.X * 0.5f, halfH - Margin - pause.Y * 0.5f), 1f);
        float pauseRight = _pauseButton is null ? -halfW : -halfW + Margin + pause.X;

        var timer = SizeOf(_timer);
        var board = SizeOf(_board);
        bool wide = size.X >= timer.X + 2f * (board.X + Margin + Gap);
        float timerX = wide ? 0f : pauseRight + Gap + timer.X * 0.5f;
        Place(_timer, new Vector2(timerX, halfH - Margin * 0.5f - timer.Y * 0.5f), 1f);
        float timerRight = timerX + timer.X * 0.5f;

        float boardRoom = halfW - Margin - timerRight - Gap;
        float boardScale = board.X > 0f ? MathF.Min(1f, boardRoom / board.X) : 1f;
        Place(_board, new Vector2(halfW - Margin - board.X * boardScale * 0.5f, halfH - Margin - board.Y * boardScale * 0.5f), boardScale);

        // The ad views' places and the top blocks, then the minimap, the icons and the corner button
        // clear of them and of each other; the lines must keep clear of all that.
        _taken.Clear();
        AddKeptClear(size);
        foreach (var block in (RectTransform?[])[_pauseButton, _timer, _board]) Take(block);
        PlaceMinimap(minimap, size.Y, halfW, halfH);
        Take(minimap);

        // The band at the top that the pause button and the timer take on the left; the icons stay
        // under it, and over the minimap or an ad view below them.
        float leftBandBottom = halfH - Margin - pause.Y;
        if (!wide) leftBandBottom = MathF.Min(leftBandBottom, halfH - Margin * 0.5f - timer.Y);
        var icons = SizeOf(_bonusIcons);
        float iconsLeft = -halfW + 24f;
        float iconsFloor = FloorUnder(iconsLeft, iconsLeft + icons.X, -halfH + Margin);
        float iconsRoom = leftBandBottom - Gap - iconsFloor;
        float iconsScale = icons.Y > 0f ? Math.Clamp(iconsRoom / icons.Y, 0f, 1f) : 1f;
        float iconsY = MathF.Min(0f, leftBandBottom - Gap - icons.Y * iconsScale * 0.5f);
        iconsY = MathF.Max(iconsY, iconsFloor + icons.Y * iconsScale * 0.5f);
        Place(_bonusIcons, new Vector2(iconsLeft + icons.X * iconsScale * 0.5f, iconsY), iconsScale);
        Take(_bonusIcons);

        PlaceSizeUp(halfW, halfH);
        Take(_sizeUp);

        // The middle lines keep clear of the icons at the left (and so, centred, of the right edge),
        // under whatever of the top they would reach, and above the bottom edge.
        float iconsRight = _bonusIcons is null ? -halfW : -halfW + 24f + icons.X * iconsScale;
        float middleWidth = MathF.Max(0f, 2f * (-iconsRight - Gap));
        FitWidth(_praise, ref _praiseWidth, middleWidth);
        FitWidth(_deathLine, ref _deathWidth, middleWidth);
        FitWidth(_killLine, ref _killWidth, middleWidth);
        float floor = -halfH + Margin;
        float praiseCeiling = CeilingOver(SizeOf(_praise).X, halfH, timer, timerX, board, boardScale, halfW);
        PlaceLine(_praise, _praiseWidth, _praiseHeight, praiseCeiling, floor, middleWidth, upwards: true);
        float lowCeiling = _praise is null ? praiseCeiling : Bottom(_praise) - Gap;
        PlaceLine(_deathLine, _deathWidth, MathF.Min(_deathLineHeight, lowCeiling - SizeOf(_deathLine).Y * 0.5f), lowCeiling, floor, middleWidth, upwards: false);
        // The kill line would like to be under the death line; where there is no room for it there, anywhere under the praise will do.
        float underDeath = _deathLine is null ? lowCeiling : Bottom(_deathLine) - Gap;
        PlaceLine(_killLine, _killWidth, MathF.Min(_killLineHeight, underDeath - SizeOf(_killLine).Y * 0.5f), lowCeiling, floor, middleWidth, upwards: false);
    }

    // A block's width as built, narrowed to what there is room for.
    static void FitWidth(RectTransform? block, ref float preferred, float room)
    {
        if (block is null) return;
        if (preferred < 0f) preferred = block.sizeDelta.X;
        float width = MathF.Min(preferred, room);
        if (block.sizeDelta.X != width) block.sizeDelta = new Vector2(width, block.sizeDelta.Y);
    }

    // The lowest bottom of the top blocks that a centred block of this width would run into.
    static float CeilingOver(float width, float halfH, Vector2 timer, float timerX, Vector2 board, float boardScale, float halfW)
    {
        float ceiling = halfH - Margin;
        float half = width * 0.5f;
        if (MathF.Abs(timerX) < half + timer.X * 0.5f) ceiling = MathF.Min(ceiling, halfH - Margin * 0.5f - timer.Y);
        float boardLeft = halfW - Margin - board.X * boardScale;
        if (boardLeft < half) ceiling = MathF.Min(ceiling, halfH - Margin - board.Y * boardScale);
        return ceiling - Gap;
    }

    static float Bottom(RectTransform block) => block.anchoredPosition.Y - SizeOf(block).Y * 0.5f * block.localScale.Y;

    static Vector2 SizeOf(RectTransform? block) => block is null ? Vector2.Zero : block.sizeDelta;

    static void Place(RectTransform? block, Vector2 position, float scale)
    {
        if (block is null) return;
        var middle = new Vector2(0.5f, 0.5f);
        block.anchorMin = middle;
        block.anchorMax = middle;
        block.pivot = middle;
        block.anchoredPosition = position;
        block.localScale = new Vector3(scale, scale, 1f);
    }
}
