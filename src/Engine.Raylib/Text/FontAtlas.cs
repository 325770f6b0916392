using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// A TrueType font made as raylib's LoadFontEx makes it (the same glyphs, the same atlas, so text
/// looks the same), in two steps: <see cref="Rasterize"/> needs no GL and may run on another
/// thread; <see cref="Upload"/> makes the texture on the GL thread. It also keeps less: raylib's
/// atlas holds white in one channel and the coverage in the other, and it keeps a copy of every
/// glyph for drawing text into images, which the game never does. Here the atlas on the GPU holds
/// the coverage alone, read as white with that alpha, and the glyph copies are let go.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>raylib's padding around each glyph in the atlas, which keeps its neighbours out of its filtered edges.</summary>
    const int GlyphPadding = 4;

    GlyphInfo* _glyphs;
    Rectangle* _recs;
    Raylib_cs.Image _atlas;
    readonly int _count;
    readonly int _size;

    FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels and their atlas; null when the file cannot be read.</summary>
    public static FontAtlas? Rasterize(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // raylib made these to draw text into images; only the atlas is drawn from.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontAtlas(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>The font, its atlas on the GPU (call on the GL thread); false when the texture could not be made. The atlas is spent either way.</summary>
    public bool Upload(out RlFont font)
    {
        font = default;
        var texture = UploadCoverage(_atlas);
        UnloadImage(_atlas);
        _atlas = default;
        if (texture.Id == 0) return false;
        font = new RlFont
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        // The font owns them now (UnloadFont frees them).
        _recs = null;
        _glyphs = null;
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

    public void Dispose()
    {
        if (_atlas.Data != null) UnloadImage(_atlas);
        _atlas = default;
        if (_glyphs != null) UnloadFontData(_glyphs, _count);
        if (_recs != null) MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }
}
