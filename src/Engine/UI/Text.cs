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

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The runs to draw, in order: <c>foreach (var run in label.GetRuns())</c>.</summary>
    public TextRunEnumerator GetRuns() => new(_text, richText);

    /// <summary>The text as shown, without tags.</summary>
    public string GetDisplayedText() => richText ? RichText.Strip(_text) : _text;

    /// <summary>The colour to draw a run with: its tag's colour, or the text's colour, with the tint and group alpha applied.</summary>
    public Color GetRunColor(RichTextRun run)
        => run.HasColor ? Finish(Color.FromBytes(run.R, run.G, run.B, run.A)) : GetDrawColor();
}
