namespace Coilclash.Engine.Raylib;

/// <summary>
/// The smaller levels of a one-channel texture (a text atlas's coverage), made on the CPU so that
/// they can be made off the GL thread: asking the GL for them on the first upload also has it
/// compile the program it makes them with, a tenth of a second under a software GL. A texel of a
/// level is the rounded mean of the rounded means of the two texel pairs it covers in the level
/// above (the first pair of each row, then the rows), which is what Mesa's GL makes too, so the
/// text looks the same. Levels follow one another in one buffer, the first the full size, each
/// next one half as wide and high (at least one texel), down to one texel: the layout raylib
/// uploads an image's levels from.
/// </summary>
internal static class CoverageMipmaps
{
    /// <summary>How many levels a full chain of a texture this size has.</summary>
    public static int LevelCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>The bytes of the whole chain of a texture this size.</summary>
    public static int ChainSize(int width, int height)
    {
        int levels = LevelCount(width, height);
        int total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h;
        }
        return total;
    }

    /// <summary>Fills every level after the first in <paramref name="chain"/>, whose first <paramref name="width"/> × <paramref name="height"/> bytes hold the full-size level.</summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        if (chain.Length < ChainSize(width, height)) throw new ArgumentException("The buffer is smaller than the chain.", nameof(chain));
        int levels = LevelCount(width, height);
        int offset = 0;
        int w = width, h = height;
        for (int level = 1; level < levels; level++)
        {
            int nextWidth = Math.Max(1, w / 2), nextHeight = Math.Max(1, h / 2);
            var source = chain.Slice(offset, w * h);
            var target = chain.Slice(offset + w * h, nextWidth * nextHeight);
            Halve(source, w, h, target, nextWidth, nextHeight);
            offset += w * h;
            w = nextWidth;
            h = nextHeight;
        }
    }

    static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int nextWidth, int nextHeight)
    {
        for (int y = 0; y < nextHeight; y++)
        {
            // A side of one texel is not halved: its one row or column counts twice.
            int top = Math.Min(2 * y, height - 1) * width;
            int bottom = Math.Min(2 * y + 1, height - 1) * width;
            int row = y * nextWidth;
            for (int x = 0; x < nextWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1);
                int right = Math.Min(2 * x + 1, width - 1);
                int upper = (source[top + left] + source[top + right] + 1) >> 1;
                int lower = (source[bottom + left] + source[bottom + right] + 1) >> 1;
                target[row + x] = (byte)((upper + lower + 1) >> 1);
            }
        }
    }
}
