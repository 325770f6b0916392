namespace Coilclash.Engine;

/// <summary>
/// A stretch of rich text that shares one colour: a slice of the original string (no copy), with
/// the colour of the innermost open colour tag, if any.
/// </summary>
public readonly ref struct RichTextRun
{
    public RichTextRun(ReadOnlySpan<char> text, bool hasColor, uint rgba)
    {
        Text = text;
        HasColor = hasColor;
        Rgba = hasColor ? rgba : 0;
    }

    public ReadOnlySpan<char> Text { get; }

    /// <summary>False for text outside every colour tag.</summary>
    public bool HasColor { get; }

    /// <summary>The colour as 0xRRGGBBAA; 0 when <see cref="HasColor"/> is false.</summary>
    public uint Rgba { get; }

    public byte R => (byte)(Rgba >> 24);
    public byte G => (byte)(Rgba >> 16);
    public byte B => (byte)(Rgba >> 8);
    public byte A => (byte)Rgba;
}
