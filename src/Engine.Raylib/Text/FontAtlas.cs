using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>
/// A TrueType font made as raylib's LoadFontEx makes it (the same glyphs, the same atlas, so text
/// looks the same), in two steps: <see cref="Rasterize"/> needs no GL and may run on another
/// thread; <see cref="Upload"/> makes the texture on the GL thread. It also keeps less: raylib's
/// atlas holds white in one channel and the coverage in the other, and it keeps a copy of every
/// glyph for drawing text into images, which the game never does. Here the atlas on the GPU holds
/// the coverage alone, read as white with that alpha, and the glyph copies are let go. The
/// coverage and its smaller levels are made with the glyphs, off the GL thread, so that the GL
/// thread only uploads them.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>raylib's padding around each glyph in the atlas, which keeps its neighbours out of its filtered edges.</summary>
    const int GlyphPadding = 4;

    GlyphInfo* _glyphs;
    Rectangle* _recs;
    // The coverage with all its levels (raylib's one-channel image); null data once spent.
    Raylib_cs.Image _coverage;
    readonly int _count;
    readonly int _size;

    FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image coverage, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _coverage = coverage;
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
        var coverage = CoverageOf(atlas);
        UnloadImage(atlas);
        return new FontAtlas(glyphs, recs, coverage, codepoints.Length, size);
    }

    /// <summary>The alpha of raylib's grey-alpha atlas (its grey is always white) with all its smaller levels.</summary>
    static Raylib_cs.Image CoverageOf(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null || atlas.Width <= 0 || atlas.Height <= 0) return default;
        int pixels = atlas.Width * atlas.Height;
        int chainSize = CoverageMipmaps.ChainSize(atlas.Width, atlas.Height);
        var coverage = new Raylib_cs.Image
        {
            Data = MemAlloc((uint)chainSize),
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = CoverageMipmaps.LevelCount(atlas.Width, atlas.Height),
            Format = PixelFormat.UncompressedGrayscale,
        };
        var source = (byte*)atlas.Data;
        var chain = new Span<byte>(coverage.Data, chainSize);
        for (int i = 0; i < pixels; i++) chain[i] = source[i * 2 + 1];
        CoverageMipmaps.Fill(chain, atlas.Width, atlas.Height);
        return coverage;
    }

    /// <summary>
    /// The font, its atlas on the GPU with all its levels (call on the GL thread); false when the
    /// texture could not be made. The atlas is spent either way.
    /// </summary>
    public bool Upload(out RlFont font)
    {
        font = default;
        if (_coverage.Data == null) return false;
        var texture = UploadCoverage(_coverage);
        UnloadImage(_coverage);
        _coverage = default;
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

    /// <summary>The coverage as a one-channel texture that reads as white with that alpha.</summary>
    static Raylib_cs.Texture2D UploadCoverage(Raylib_cs.Image coverage)
    {
        var texture = LoadTextureFromImage(coverage);
        if (texture.Id == 0 || GlCalls.ReadAsWhiteWithAlpha(texture.Id)) return texture;
        // Without the swizzle the one channel would read as grey: upload white with the coverage
        // as its alpha, as raylib's own atlas is, and have the GL make its levels.
        UnloadTexture(texture);
        var whiteWithAlpha = GenImageColor(coverage.Width, coverage.Height, Raylib_cs.Color.White);
        ImageFormat(ref whiteWithAlpha, PixelFormat.UncompressedGrayAlpha);
        var target = (byte*)whiteWithAlpha.Data;
        var source = (byte*)coverage.Data;
        for (int i = 0; i < coverage.Width * coverage.Height; i++) target[i * 2 + 1] = source[i];
        texture = LoadTextureFromImage(whiteWithAlpha);
        UnloadImage(whiteWithAlpha);
        if (texture.Id != 0) GenTextureMipmaps(ref texture);
        return texture;
    }

    public void Dispose()
    {
        if (_coverage.Data != null) UnloadImage(_coverage);
        _coverage = default;
        if (_glyphs != null) UnloadFontData(_glyphs, _count);
        if (_recs != null) MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }
}
