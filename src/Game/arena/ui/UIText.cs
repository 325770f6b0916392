using System.Globalization;

namespace Modules.Coilclash.UI;

// The HUD writes its numbers every frame. Formatting into a stack buffer and comparing with what
// the label already shows keeps the steady state free of garbage: a new string is made only when
// the shown text really changes. Numbers use the player's own number format ("60.0" in English,
// "60,0" in French), as every other number on their machine does.
internal static class UIText
{
    public static void SetNumber(Text? label, int value)
    {
        if (label is null) return;
        Span<char> buffer = stackalloc char[16];
        value.TryFormat(buffer, out int written, default, CultureInfo.CurrentCulture);
        Set(label, buffer[..written]);
    }

    public static void SetNumber(Text? label, float value, string format)
    {
        if (label is null) return;
        Span<char> buffer = stackalloc char[48];
        if (!value.TryFormat(buffer, out int written, format, CultureInfo.CurrentCulture))
        {
            label.text = value.ToString(format, CultureInfo.CurrentCulture);
            return;
        }
        Set(label, buffer[..written]);
    }

    static void Set(Text label, ReadOnlySpan<char> shown)
    {
        if (shown.SequenceEqual(label.text)) return;
        label.text = new string(shown);
    }
}
