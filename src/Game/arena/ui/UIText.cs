using System.Globalization;

namespace Modules.Coilclash.UI;

// The HUD writes its numbers every frame. Formatting into a stack buffer and comparing with what
// the label already shows keeps the steady state free of garbage: a new string is made only when
// the shown text really changes. Numbers always use the invariant format, so "60.0" reads the
// same on every machine whatever its regional settings.
internal static class UIText
{
    public static void SetNumber(Text? label, int value)
    {
        if (label is null) return;
        Span<char> buffer = stackalloc char[16];
        value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture);
        Set(label, buffer[..written]);
    }

    public static void SetNumber(Text? label, float value, string format)
    {
        if (label is null) return;
        Span<char> buffer = stackalloc char[48];
        if (!value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture))
        {
            label.text = value.ToString(format, CultureInfo.InvariantCulture);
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
