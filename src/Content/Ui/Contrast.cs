namespace Coilclash.Content.Ui;

/// <summary>
/// How well one colour reads on another: the contrast ratio of their relative luminances, from 1
/// (the same) to 21 (black on white). Text wants at least <see cref="Readable"/>.
/// </summary>
public static class Contrast
{
    /// <summary>The ratio below which small text is hard to read.</summary>
    public const float Readable = 4.5f;

    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The relative luminance of a colour (its alpha is ignored).</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary><paramref name="top"/> laid with its alpha over the opaque <paramref name="under"/>.</summary>
    public static Color Over(Color top, Color under)
    {
        float a = Math.Clamp(top.a, 0f, 1f);
        return new Color(top.r * a + under.r * (1f - a), top.g * a + under.g * (1f - a), top.b * a + under.b * (1f - a), 1f);
    }

    /// <summary>White or dark ink, whichever reads better on <paramref name="background"/>.</summary>
    public static Color TextOn(Color background, Color ink)
        => Ratio(Color.white, background) >= Ratio(ink, background) ? Color.white : ink;

    static float Linear(float channel)
    {
        float c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
