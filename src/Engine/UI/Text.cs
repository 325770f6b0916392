namespace Coilclash.Engine;

/// <summary>
/// A text label in the element's rectangle. With <see cref="richText"/> its colour tags colour
/// parts of it (<c>&lt;color=red&gt;3&lt;/color&gt; kills</c>). Measuring and laying out the glyphs is
/// the window host's work; the engine only keeps what to draw.
/// </summary>
public sealed class Text : Graphic
{
    [SerializeField] string _text = "";

    /// <summary>The size of a line in the element's units (pixels at scale 1).</summary>
    public int fontSize = 14;

    /// <summary>The font; null uses the default interface font.</summary>
    public Font? font;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Reads colour tags (and drops the other known tags) when true.</summary>
    public bool richText = true;

    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>The distance between lines as a multiple of the font's line height.</summary>
    public float lineSpacing = 1f;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    /// <summary>
    /// The colour of a rim drawn around every glyph, which keeps the text readable over whatever
    /// lies under it; no rim while its alpha is 0 (the default) or <see cref="outlineWidth"/> is 0.
    /// </summary>
    public Color outlineColor = Color.clear;

    /// <summary>The width of the rim in the element's units.</summary>
    public float outlineWidth = 2f;

    /// <summary>Whether a rim is drawn.</summary>
    public bool hasOutline => outlineColor.a > 0f && outlineWidth > 0f;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The runs to draw, in order: <c>foreach (var run in label.GetRuns())</c>.</summary>
    public TextRunEnumerator GetRuns() => new(_text, richText);

    /// <summary>The text as shown, without tags.</summary>
    public string GetDisplayedText() => richText ? RichText.Strip(_text) : _text;

    /// <summary>
    /// The colour each stamp of the rim is drawn with. The rim is made of overlapping stamps, whose
    /// alphas add up; so that a fading text and its rim fade together, a stamp's alpha falls with
    /// the cube of the text's alpha (full at full, an eighth at half).
    /// </summary>
    public Color GetOutlineDrawColor()
    {
        float fade = color.a * GetGroupAlpha();
        return UiColor.Multiply(outlineColor, tint).WithAlpha(outlineColor.a * fade * fade * fade);
    }

    /// <summary>The colour to draw a run with: its tag's colour, or the text's colour, with the tint and group alpha applied.</summary>
    public Color GetRunColor(RichTextRun run)
        => run.HasColor ? Finish(Color.FromBytes(run.R, run.G, run.B, run.A)) : GetDrawColor();
}
