/*
 * Turns the value of a colour tag into a packed 0xRRGGBBAA number. RichTextRunEnumerator calls
 * TryParse on each colour tag it reads, after stripping a surrounding pair of quotes, and a false
 * result leaves the tag as ordinary text. A leading '#' selects the hex form; anything else is
 * looked up by name.
 */
namespace Coilclash.Engine;

/// <summary>The colour names the markup understands, with their usual RGB values.</summary>
static class RichTextColors
{
    static readonly (string Name, uint Rgba)[] _named =
    [
        ("aqua", 0x00FFFFFF),
        ("black", 0x000000FF),
        ("blue", 0x0000FFFF),
        ("brown", 0xA52A2AFF),
        ("cyan", 0x00FFFFFF),
        ("darkblue", 0x0000A0FF),
        ("fuchsia", 0xFF00FFFF),
        ("green", 0x008000FF),
        ("grey", 0x808080FF),
        ("gray", 0x808080FF),
        ("lightblue", 0xADD8E6FF),
        ("lime", 0x00FF00FF),
        ("magenta", 0xFF00FFFF),
        ("maroon", 0x800000FF),
        ("navy", 0x000080FF),
        ("olive", 0x808000FF),
        ("orange", 0xFFA500FF),
        ("purple", 0x800080FF),
        ("red", 0xFF0000FF),
        ("silver", 0xC0C0C0FF),
        ("teal", 0x008080FF),
        ("white", 0xFFFFFFFF),
        ("yellow", 0xFFFF00FF),
    ];

    /// <summary>
    /// Same values as the table's "red" and "yellow"; ConsoleLogSink colours its prefixes with them
    /// without a lookup.
    /// </summary>
    public const uint Red = 0xFF0000FF;
    public const uint Yellow = 0xFFFF00FF;

    /// <summary>Reads a colour value: a name (any case), #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out uint rgba)
    {
        rgba = 0;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            // With length and digits checked, the parsed number always fits in 32 bits.
            foreach (char c in hex) if (!char.IsAsciiHexDigit(c)) return false;
            if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out uint parsed)) return false;
            // Six digits carry no alpha, so they shift up a byte and become opaque: #FF8000 gives
            // 0xFF8000FF.
            rgba = hex.Length == 6 ? (parsed << 8) | 0xFF : parsed;
            return true;
        }
        foreach (var (name, named) in _named)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                rgba = named;
                return true;
            }
        }
        return false;
    }
}
