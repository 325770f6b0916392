namespace Coilclash.Content.Ui;

/// <summary>
/// Short ways to build user-interface objects in content code: canvases, panels, labels, buttons,
/// each placed by anchors (0–1 in the parent), an anchored position and a size in reference pixels.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>A screen canvas scaled from the landscape reference resolution, with a ray caster.</summary>
    public static Canvas ScreenCanvas(string name, int sortingOrder = 0, Transform? parent = null)
        => Canvas.AddScreenCanvas(new GameObject(name, parent), sortingOrder, ReferenceResolution);

    /// <summary>The event system that sends pointer events to the canvases.</summary>
    public static EventSystem EventSystem(Transform? parent = null)
        => new GameObject("EventSystem", parent).AddComponent<EventSystem>();

    /// <summary>An empty rectangle, for grouping.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        Place(rect, anchor, anchor, position, size, pivot ?? new Vector2(0.5f, 0.5f));
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> pixels on each side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(inset, inset);
        rect.offsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        ImageShape shape = ImageShape.RoundedRectangle, float cornerRadius = 16f)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize = 28, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Bold)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        label.fontStyle = style;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Dark ink for captions on bright buttons.</summary>
    public static readonly Color Ink = new(0.04f, 0.05f, 0.1f);

    /// <summary>
    /// A rounded button with a centred caption, white or dark ink, whichever reads better on its
    /// colour; tints lighter on hover and darker when pressed.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption,
        Color color, int fontSize = 30)
    {
        var background = Panel(name, parent, anchor, position, size, color, ImageShape.RoundedRectangle, size.Y * 0.5f);
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        var colors = button.colors;
        colors.normalColor = Color.white;
        colors.highlightedColor = new Color(1.12f, 1.12f, 1.12f);
        colors.pressedColor = new Color(0.78f, 0.78f, 0.78f);
        colors.disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.6f);
        button.colors = colors;
        Label("Caption", background.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, fontSize, Contrast.TextOn(color, Ink));
        return button;
    }

    /// <summary>A label with a dark rim round its glyphs, for text set straight over the arena, readable on any floor.</summary>
    public static Text RimmedLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize = 28, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Bold)
    {
        var label = Label(name, parent, anchor, position, size, text, fontSize, color, alignment, style);
        label.outlineColor = Rim;
        label.outlineWidth = Math.Clamp(fontSize / 14f, 2f, 5f);
        return label;
    }

    /// <summary>The rim of texts over the arena.</summary>
    public static readonly Color Rim = new(0.02f, 0.02f, 0.05f, 1f);

    static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
    {
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}
