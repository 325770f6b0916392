namespace Coilclash.Engine;

/// <summary>
/// A picture in memory: <see cref="width"/>×<see cref="height"/> RGBA pixels, row 0 at the bottom
/// (y up, like the screen). Every change raises <see cref="version"/>, so that whoever keeps a copy
/// on the graphics card knows to upload it again.
/// </summary>
public sealed class Texture2D : EngineObject
{
    readonly byte[] _pixels;

    /// <summary>A texture of the given size, transparent black.</summary>
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(width <= 0 ? nameof(width) : nameof(height), $"A texture needs at least one pixel; got {width}×{height}.");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Changes with every change of the pixels.</summary>
    public int version { get; private set; }

    public FilterMode filterMode = FilterMode.Bilinear;

    /// <summary>The pixels as RGBA bytes, rows from the bottom up.</summary>
    public ReadOnlySpan<byte> GetRawData() => _pixels;

    public Color GetPixel(int x, int y)
    {
        int i = IndexOf(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Write(IndexOf(x, y), color);
        version++;
    }

    /// <summary>Sets every pixel, row by row from the bottom; <paramref name="colors"/> holds exactly width × height colours.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != width * height)
            throw new ArgumentException($"Expected {width * height} colours for a {width}×{height} texture, got {colors.Length}.", nameof(colors));
        for (int i = 0; i < colors.Length; i++) Write(i * 4, colors[i]);
        version++;
    }

    /// <summary>Paints the whole texture in one colour.</summary>
    public void Fill(Color color) => FillRect(0, 0, width, height, color);

    /// <summary>Paints a block of pixels; the parts outside the texture are ignored.</summary>
    public void FillRect(int x, int y, int blockWidth, int blockHeight, Color color)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(width, x + blockWidth), y1 = Math.Min(height, y + blockHeight);
        for (int row = y0; row < y1; row++)
        {
            for (int column = x0; column < x1; column++) Write((row * width + column) * 4, color);
        }
        version++;
    }

    /// <summary>
    /// A picture of equal stripes, the first at the top (horizontal stripes) or at the left
    /// (vertical ones): the usual way flags are drawn. Sampled by point, so the edges stay sharp.
    /// </summary>
    public static Texture2D Stripes(int width, int height, bool vertical, params ReadOnlySpan<Color> colors)
    {
        if (colors.IsEmpty) throw new ArgumentException("At least one stripe colour is needed.", nameof(colors));
        var texture = new Texture2D(width, height) { filterMode = FilterMode.Point };
        int count = colors.Length;
        for (int i = 0; i < count; i++)
        {
            if (vertical)
            {
                int from = width * i / count, to = width * (i + 1) / count;
                texture.FillRect(from, 0, to - from, height, colors[i]);
            }
            else
            {
                int from = height * (count - 1 - i) / count, to = height * (count - i) / count;
                texture.FillRect(0, from, width, to - from, colors[i]);
            }
        }
        return texture;
    }

    int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {width}×{height} texture '{name}'.");
        return (y * width + x) * 4;
    }

    void Write(int index, Color color)
    {
        _pixels[index] = color.R8;
        _pixels[index + 1] = color.G8;
        _pixels[index + 2] = color.B8;
        _pixels[index + 3] = color.A8;
    }
}
