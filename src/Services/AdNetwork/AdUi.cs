namespace Coilclash.Services.AdNetwork;

/// <summary>The few user-interface pieces the network's cards are made of, placed in pixels of the 1280×720 reference window.</summary>
internal static class AdUi
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A screen canvas of its own at <paramref name="sortingOrder"/>, under <paramref name="parent"/>, that takes the pointer.</summary>
    public static Canvas Canvas(string name, Transform parent, int sortingOrder)
        => Engine.Canvas.AddScreenCanvas(new GameObject(name, parent), sortingOrder, ReferenceResolution);

    /// <summary>A rectangle anchored and pivoted at <paramref name="anchor"/>, at <paramref name="position"/> from it.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>A shape in a colour; it stops the pointer unless told otherwise.</summary>
    public static Image Shape(RectTransform rect, Color color, ImageShape shape = ImageShape.RoundedRectangle, float cornerRadius = 12f, bool catchesPointer = true)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        image.cornerRadius = cornerRadius;
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Bold)
    {
        var label = Box(name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a caption, calling <paramref name="onClick"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, Color textColor,
        int fontSize, Action onClick)
    {
        var rect = Box(name, parent, anchor, position, size);
        var background = Shape(rect, color, cornerRadius: size.Y / 2f);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        var colors = button.colors;
        colors.highlightedColor = new Color(1.12f, 1.12f, 1.12f);
        colors.pressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.colors = colors;
        button.onClick.AddListener(onClick);
        Label("Caption", rect, Middle, Vector2.Zero, size, caption, fontSize, textColor);
        return button;
    }
}
