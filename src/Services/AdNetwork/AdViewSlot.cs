namespace Coilclash.Services.AdNetwork;

/// <summary>
/// The banner strip or the medium rectangle on screen: the ad of the first unit of its kind that is
/// shown and has an ad, where that unit was placed, sized and kept from the edges as the network's
/// configuration says. A click on it is a click on the ad.
/// </summary>
internal sealed class AdViewSlot
{
    static readonly Color _badge = new(0.98f, 0.8f, 0.2f);
    static readonly Color _darkText = new(0.1f, 0.12f, 0.2f);
    static readonly Color _lightText = new(0.96f, 0.97f, 1f);

    readonly AdUnitKind _kind;
    readonly AdViewLayout _layout;
    readonly RectTransform _root;
    readonly Image _background;
    readonly Image _logo;
    readonly Text _brand;
    readonly Text _title;
    readonly Text _tagline;
    readonly Text _source;
    readonly Image _learnMore;
    readonly List<Text> _texts = new();
    AdViewPosition? _placedAt;
    // The ad on show: its unit and that unit's fill. A refresh may draw the same product from another
    // network, and another unit may show the same product, so neither the product nor the unit alone tells.
    SimulatedAdUnit? _filledFrom;
    int _fill = -1;
    Color _backgroundColor;

    public AdViewSlot(SimulatedAdNetwork network, Transform canvas, AdUnitKind kind, AdViewLayout layout)
    {
        _kind = kind;
        _layout = layout;
        var size = new Vector2(layout.Width, layout.Height);
        _root = AdUi.Box(kind == AdUnitKind.Banner ? "Banner" : "MREC", canvas, AdUi.Middle, Vector2.Zero, size);
        _background = AdUi.Shape(_root, Color.white, cornerRadius: 8f);
        var click = _root.gameObject.AddComponent<Button>();
        click.targetGraphic = _background;
        click.onClick.AddListener(() => network.ClickAdView(kind));

        bool banner = kind == AdUnitKind.Banner;
        var left = new Vector2(0f, banner ? 0.5f : 1f);
        var badge = AdUi.Box("AD badge", _root, left, banner ? new Vector2(10f, 0f) : new Vector2(10f, -10f), new Vector2(34f, 20f));
        AdUi.Shape(badge, _badge, cornerRadius: 5f, catchesPointer: false);
        AdUi.Label("AD", badge, AdUi.Middle, Vector2.Zero, badge.sizeDelta, "AD", 13, _darkText);
        // The strip has no room to name the source; the box names it in its top line.
        _source = Label("Source", _root, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(180f, 20f), 11, TextAnchor.MiddleRight, FontStyle.Normal);
        _source.gameObject.SetActive(!banner);

        if (banner)
        {
            // A small strip (the configuration allows 20 pixels a side) keeps its parts at no size rather than a negative one.
            float inner = MathF.Max(0f, layout.Height - 16f);
            _logo = Disc(_root, new Vector2(0f, 0.5f), new Vector2(54f, 0f), inner);
            _brand = Label("Brand", _logo.rectTransform, AdUi.Middle, Vector2.Zero, _logo.rectTransform.sizeDelta, 16, TextAnchor.MiddleCenter, FontStyle.Bold);
            float textWidth = MathF.Max(80f, layout.Width - 54f - layout.Height - 150f);
            _title = Label("Title", _root, new Vector2(0f, 0.5f), new Vector2(60f + inner, 9f), new Vector2(textWidth, 24f), 19, TextAnchor.MiddleLeft, FontStyle.Bold);
            _tagline = Label("Tagline", _root, new Vector2(0f, 0.5f), new Vector2(60f + inner, -12f), new Vector2(textWidth, 18f), 13, TextAnchor.MiddleLeft, FontStyle.Normal);
            _learnMore = Pill(_root, new Vector2(1f, 0.5f), new Vector2(-12f, 2f), new Vector2(120f, MathF.Min(36f, inner)));
        }
        else
        {
            float innerWidth = MathF.Max(0f, layout.Width - 20f);
            var art = AdUi.Box("Art", _root, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(innerWidth, layout.Height * 0.42f));
            _logo = AdUi.Shape(art, Color.white, cornerRadius: 10f, catchesPointer: false);
            _brand = Label("Brand", art, AdUi.Middle, Vector2.Zero, art.sizeDelta, 54, TextAnchor.MiddleCenter, FontStyle.Bold);
            _title = Label("Title", _root, new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(innerWidth, 26f), 20, TextAnchor.MiddleCenter, FontStyle.Bold);
            _tagline = Label("Tagline", _root, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(innerWidth, 30f), 13, TextAnchor.MiddleCenter, FontStyle.Normal);
            _learnMore = Pill(_root, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(140f, 34f));
        }
        _root.gameObject.SetActive(false);
    }

    /// <summary>Shows the ad of <paramref name="unit"/> (or nothing when null), placing and filling the view only when that changed.</summary>
    public void Show(SimulatedAdUnit? unit)
    {
        bool visible = unit is not null;
        if (_root.gameObject.activeSelf != visible) _root.gameObject.SetActive(visible);
        if (unit is null) return;
        if (_placedAt != unit.Position)
        {
            _placedAt = unit.Position;
            var (anchor, offset) = _layout.Place(unit.Position);
            _root.anchorMin = anchor;
            _root.anchorMax = anchor;
            _root.pivot = anchor;
            _root.anchoredPosition = offset;
        }
        if (_filledFrom != unit || _fill != unit.Fills || _backgroundColor != unit.Background)
        {
            _filledFrom = unit;
            _fill = unit.Fills;
            _backgroundColor = unit.Background;
            Fill(FakeAdCreative.Get(unit.Creative), unit);
        }
    }

    void Fill(FakeAdCreative creative, SimulatedAdUnit unit)
    {
        _background.color = unit.Background;
        var text = Luma(unit.Background) > 0.55f ? _darkText : _lightText;
        foreach (var label in _texts) label.color = text;
        _logo.color = creative.Main;
        _brand.color = creative.Accent;
        _brand.text = creative.Brand;
        _title.text = creative.Title;
        _tagline.text = creative.Tagline;
        _source.text = $"Sponsored · {unit.NetworkName}";
        _learnMore.color = creative.Main;
    }

    static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, FontStyle style)
    {
        var label = AdUi.Label(name, parent, anchor, position, size, "", fontSize, _darkText, alignment, style);
        if (name is not "Brand") _texts.Add(label);
        return label;
    }

    static Image Disc(Transform parent, Vector2 anchor, Vector2 position, float size)
        => AdUi.Shape(AdUi.Box("Logo", parent, anchor, position, new Vector2(size, size)), Color.white, ImageShape.Circle, catchesPointer: false);

    static Image Pill(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = AdUi.Box("Learn more", parent, anchor, position, size);
        var pill = AdUi.Shape(rect, Color.white, cornerRadius: size.Y / 2f, catchesPointer: false);
        AdUi.Label("Caption", rect, AdUi.Middle, Vector2.Zero, size, "Learn more", 15, _lightText);
        return pill;
    }
}
