using Raylib_cs;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// Loads a TrueType font as raylib's LoadFontEx does (the same glyphs, the same atlas, so text looks
/// the same), but keeps less of it: raylib's atlas holds white in one channel and the coverage in
/// the other, and it keeps a copy of every glyph for drawing text into images, which the game never
/// does. Here the atlas on the GPU holds the coverage alone, read as white with that alpha, and the
/// glyph copies are let go: about half of a font's memory.
/// </summary>
internal static unsafe class FontAtlas
{
    /// <summary>raylib's padding around each glyph in the atlas, which keeps its neighbours out of its filtered edges.</summary>
    const int GlyphPadding = 4;

    /// <summary>The font at <paramref name="path"/> at <paramref name="size"/> pixels; false when it cannot be read.</summary>
    public static bool TryLoad(string path, int size, int[] codepoints, out RlFont font)
    {
        font = default;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return false;

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        var texture = UploadCoverage(atlas);
        UnloadImage(atlas);
        // raylib made these to draw text into images; only the atlas is drawn from.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (texture.Id == 0)
        {
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return false;
        }
        font = new RlFont
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    /// <summary>The atlas's coverage (the alpha of its grey-alpha pixels) as a one-channel texture that reads as white with that alpha.</summary>
    static Raylib_cs.Texture2D UploadCoverage(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null) return LoadTextureFromImage(atlas);
        int pixels = atlas.Width * atlas.Height;
        var coverage = new Raylib_cs.Image
        {
            Data = MemAlloc((uint)pixels),
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        var source = (byte*)atlas.Data;
        var target = (byte*)coverage.Data;
        for (int i = 0; i < pixels; i++) target[i] = source[i * 2 + 1];
        var texture = LoadTextureFromImage(coverage);
        UnloadImage(coverage);
        if (texture.Id != 0 && !GlCalls.ReadAsWhiteWithAlpha(texture.Id))
        {
            // Without the swizzle the one channel would read as grey: upload the atlas as it came.
            UnloadTexture(texture);
            texture = LoadTextureFromImage(atlas);
        }
        return texture;
    }
}
