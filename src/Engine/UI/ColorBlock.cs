namespace Coilclash.Engine;

/// <summary>The tints of a selectable by state; the tint multiplies its target graphic's colour when drawn.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    /// <summary>Multiplies the state's tint (brightens a graphic when above 1).</summary>
    public float colorMultiplier;

    /// <summary>How long a change of tint takes, in seconds; tints change at once here, the value is kept for the look.</summary>
    public float fadeDuration;

    /// <summary>White, a light grey under the pointer, a darker grey while pressed, half-transparent grey when disabled.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>The tint of <paramref name="state"/> with the multiplier applied.</summary>
    public readonly Color TintFor(SelectionState state)
    {
        Color tint = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        return UiColor.Scale(tint, colorMultiplier);
    }
}
