using System.Text;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Lays out and draws a text in a rectangle: rich-text colour runs, line breaks, word wrapping,
/// horizontal and vertical alignment. Works in reused buffers, so drawing text allocates nothing.
/// </summary>
internal sealed class TextDrawer
{
    int[] _codepoints = new int[256];
    uint[] _colors = new uint[256];
    int _count;
    readonly List<(int Start, int End, float Width)> _lines = new();

    /// <summary>
    /// Draws <paramref name="text"/> in the screen rectangle (top-left origin, y down).
    /// <paramref name="alignX"/> and <paramref name="alignY"/> are 0 (left/top), 0.5 (centre) or 1 (right/bottom).
    /// </summary>
    public void Draw(UiFont font, string text, bool richText, float size, Color color, float alignX, float alignY,
        bool wrap, float lineSpacing, float rectX, float rectY, float rectWidth, float rectHeight)
        => Draw(font, text, richText, size, color, default, 0f, alignX, alignY, wrap, lineSpacing, rectX, rectY, rectWidth, rectHeight);

    /// <summary>
    /// As the other overload, with a rim of <paramref name="outline"/> colour and
    /// <paramref name="outlineWidth"/> pixels drawn around the glyphs first (none when either is 0).
    /// </summary>
    public void Draw(UiFont font, string text, bool richText, float size, Color color, Color outline, float outlineWidth,
        float alignX, float alignY, bool wrap, float lineSpacing, float rectX, float rectY, float rectWidth, float rectHeight)
    {
        if (string.IsNullOrEmpty(text) || size <= 0.5f || color.a <= 0f) return;
        Decode(text, richText, color);
        BreakLines(font, size, wrap ? rectWidth : float.PositiveInfinity);

        if (outline.a > 0f && outlineWidth > 0f)
        {
            // The glyphs stamped round their place in the rim colour make the rim: eight stamps for
            // a thin rim, sixteen once it is wide enough for gaps between eight to show.
            var rim = new RlColor(outline.R8, outline.G8, outline.B8, outline.A8);
            float w = MathF.Max(1f, outlineWidth);
            int stamps = w > 2.5f ? 16 : 8;
            for (int i = 0; i < stamps; i++)
            {
                float angle = i * MathF.Tau / stamps;
                DrawLines(font, size, alignX, alignY, lineSpacing, rectX + w * MathF.Cos(angle), rectY + w * MathF.Sin(angle), rectWidth, rectHeight, rim);
            }
        }
        DrawLines(font, size, alignX, alignY, lineSpacing, rectX, rectY, rectWidth, rectHeight, null);
    }

    void DrawLines(UiFont font, float size, float alignX, float alignY, float lineSpacing, float rectX, float rectY, float rectWidth, float rectHeight, RlColor? only)
    {
        float lineHeight = size * 1.15f * (lineSpacing > 0f ? lineSpacing : 1f);
        float totalHeight = lineHeight * _lines.Count;
        float y = rectY + (rectHeight - totalHeight) * alignY + (lineHeight - size) * 0.5f;
        foreach (var (start, end, width) in _lines)
        {
            float x = rectX + (rectWidth - width) * alignX;
            if (only is { } single) font.Draw(_codepoints.AsSpan(start, end - start), new Vector2(MathF.Round(x), MathF.Round(y)), size, single);
            else DrawLine(font, start, end, x, y, size);
            y += lineHeight;
        }
    }

    void Decode(string text, bool richText, Color baseColor)
    {
        _count = 0;
        uint baseRgba = Pack(baseColor);
        if (!richText)
        {
            Append(text, baseRgba, baseColor.a);
            return;
        }
        foreach (var run in RichText.Runs(text))
        {
            uint rgba = run.HasColor ? run.Rgba : baseRgba;
            Append(run.Text, rgba, baseColor.a);
        }
    }

    void Append(ReadOnlySpan<char> text, uint rgba, float alpha)
    {
        // A run's own alpha combines with the element's (fades apply to coloured words too).
        uint a = (uint)MathF.Round((rgba & 0xFF) * alpha);
        rgba = (rgba & 0xFFFFFF00) | Math.Min(a, 255u);
        int index = 0;
        while (index < text.Length)
        {
            Rune.DecodeFromUtf16(text[index..], out var rune, out int consumed);
            index += Math.Max(1, consumed);
            if (_count == _codepoints.Length)
            {
                Array.Resize(ref _codepoints, _count * 2);
                Array.Resize(ref _colors, _count * 2);
            }
            _codepoints[_count] = rune.Value;
            _colors[_count] = rgba;
            _count++;
        }
    }

    static uint Pack(Color c) => ((uint)c.R8 << 24) | ((uint)c.G8 << 16) | ((uint)c.B8 << 8) | 0xFF;

    void BreakLines(UiFont font, float size, float maxWidth)
    {
        _lines.Clear();
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < _count; i++)
        {
            int c = _codepoints[i];
            if (c == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = font.Advance(c, size);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            if (width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    _lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = MeasureSpan(font, size, lineStart, i);
                }
                else
                {
                    _lines.Add((lineStart, i, width));
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            width += advance;
        }
        _lines.Add((lineStart, _count, width));
    }

    float MeasureSpan(UiFont font, float size, int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++) width += font.Advance(_codepoints[i], size);
        return width;
    }

    void DrawLine(UiFont font, int start, int end, float x, float y, float size)
    {
        int runStart = start;
        while (runStart < end)
        {
            uint rgba = _colors[runStart];
            int runEnd = runStart + 1;
            while (runEnd < end && _colors[runEnd] == rgba) runEnd++;
            var color = new RlColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            font.Draw(_codepoints.AsSpan(runStart, runEnd - runStart), new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            x += MeasureSpan(font, size, runStart, runEnd);
            runStart = runEnd;
        }
    }
}
