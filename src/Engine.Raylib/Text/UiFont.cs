using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// A font atlas for the user interface, loaded once at a large size and drawn scaled with smooth
/// filtering, with the glyph advances cached so that laying out text calls no native code.
/// Covers Latin letters with accents and common punctuation; other characters draw as '?'.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    const int AtlasSize = 72;

    RlFont _font;
    readonly bool _owned;
    readonly float[] _advances; // by codepoint, for the codepoints in the atlas range
    readonly Dictionary<int, float> _otherAdvances = new();

    UiFont(RlFont font, bool owned)
    {
        _font = font;
        _owned = owned;
        _advances = new float[LatinEnd];
        for (int c = 0; c < LatinEnd; c++) _advances[c] = MeasureAdvance(c);
    }

    const int LatinEnd = 0x250;

    public float BaseSize => _font.BaseSize;

    public RlFont Native => _font;

    /// <summary>Loads the TrueType font at <paramref name="path"/>, or raylib's built-in font when there is none or it cannot be read.</summary>
    public static UiFont Load(string? path, Logger log)
    {
        using var atlas = path is null ? null : Rasterize(path);
        return FromAtlas(atlas, path, log);
    }

    /// <summary>The glyphs and atlas of the font at <paramref name="path"/>, made without the GL (any thread); null when it cannot be read.</summary>
    public static FontAtlas? Rasterize(string path) => FontAtlas.Rasterize(path, AtlasSize, Codepoints());

    /// <summary>
    /// The font of a rasterized atlas (on the GL thread), or raylib's built-in font when there is
    /// none; a font file that could not be read is said in the log.
    /// </summary>
    public static UiFont FromAtlas(FontAtlas? atlas, string? path, Logger log)
    {
        if (atlas is not null && atlas.Upload(out var font) && font.GlyphCount > 0)
        {
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return new UiFont(font, owned: true);
        }
        if (path is not null) log.Warning($"The font '{path}' could not be loaded; the built-in font is used.");
        return new UiFont(GetFontDefault(), owned: false);
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < LatinEnd; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2122, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665]);
        return list.ToArray();
    }

    /// <summary>The horizontal advance of a character at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        float atBase;
        if ((uint)codepoint < LatinEnd)
        {
            atBase = _advances[codepoint];
        }
        else if (!_otherAdvances.TryGetValue(codepoint, out atBase))
        {
            atBase = MeasureAdvance(codepoint);
            _otherAdvances[codepoint] = atBase;
        }
        return atBase * size / _font.BaseSize;
    }

    float MeasureAdvance(int codepoint)
    {
        int index = GetGlyphIndex(_font, codepoint);
        var glyph = _font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
    }

    /// <summary>Draws codepoints in one colour, top-left at <paramref name="position"/> (pixels, y down).</summary>
    public void Draw(ReadOnlySpan<int> codepoints, Vector2 position, float size, Raylib_cs.Color color)
    {
        fixed (int* text = codepoints)
        {
            DrawTextCodepoints(_font, text, codepoints.Length, position, size, 0f, color);
        }
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0) UnloadFont(_font);
        _font = default;
    }
}
