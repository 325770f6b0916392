namespace Coilclash.Engine;

/// <summary>Colour arithmetic the user interface needs: tints multiply channel by channel.</summary>
internal static class UiColor
{
    public static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color Scale(Color color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a * factor);
}
