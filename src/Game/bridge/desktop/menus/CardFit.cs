namespace Modules.DesktopControls;

/// <summary>
/// Keeps a menu's or a result's card inside its screen and off the edge where the ad banner
/// stands: drawn smaller where the window is too short or too narrow for it, and moved off the
/// middle only as far as the banner needs. A card that slides in comes to rest at
/// <see cref="_restingPoint"/>, which is moved instead (and the card with it while it rests there).
/// Fits again whenever the screen's size or the card's height changes.
/// </summary>
public sealed class CardFit : Behaviour
{
    /// <summary>Room kept free around the card, in reference pixels.</summary>
    public const float Margin = 20f;

    [SerializeField] internal RectTransform? _card;

    /// <summary>Where a sliding card comes to rest; none for a card that stands still.</summary>
    [SerializeField] internal RectTransform? _restingPoint;

    /// <summary>How far up from the bottom edge and down from the top edge the card keeps clear, in reference pixels.</summary>
    [SerializeField] internal float _keptClearBelow;

    [SerializeField] internal float _keptClearAbove;

    Vector2 _fittedFor = new(-1f, -1f);
    float _fittedHeight = -1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate()
    {
        if (_card is not null && transform is RectTransform own && (own.rect.size != _fittedFor || _card.sizeDelta.Y != _fittedHeight)) Fit();
    }

    /// <summary>Fits the card to the screen's rectangle as it is now.</summary>
    public void Fit()
    {
        if (_card is null || transform is not RectTransform own) return;
        var room = own.rect.size;
        var size = _card.sizeDelta;
        _fittedFor = room;
        _fittedHeight = size.Y;
        if (room.X <= 0f || room.Y <= 0f) return;

        float tall = room.Y - _keptClearBelow - _keptClearAbove - 2f * Margin;
        float wide = room.X - 2f * Margin;
        float scale = Math.Clamp(MathF.Min(tall / MathF.Max(1f, size.Y), wide / MathF.Max(1f, size.X)), 0f, 1f);
        _card.localScale = new Vector3(scale, scale, 1f);

        float half = size.Y * scale * 0.5f;
        float lowest = -room.Y * 0.5f + _keptClearBelow + Margin + half;
        float highest = MathF.Max(lowest, room.Y * 0.5f - _keptClearAbove - Margin - half);
        float y = Math.Clamp(0f, lowest, highest);
        if (_restingPoint is null)
        {
            _card.anchoredPosition = new Vector2(_card.anchoredPosition.X, y);
            return;
        }
        bool resting = Vector2.DistanceSquared(_card.anchoredPosition, _restingPoint.anchoredPosition) < 0.25f;
        _restingPoint.anchoredPosition = new Vector2(_restingPoint.anchoredPosition.X, y);
        if (resting) _card.anchoredPosition = _restingPoint.anchoredPosition;
    }
}
