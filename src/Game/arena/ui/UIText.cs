using System.Globalization;

namespace Modules.Coilclash.UI;

// The HUD writes its numbers every frame, and the texts it shows come back round after round: the
// timer counts down through the same tenths, the points climb through the same whole numbers. The
// texts are made a block at a time and kept, so that once the first round has been played the HUD
// makes no string at all, and while it is played only at the start of each block. Numbers use the
// player's own number format ("60.0" in English, "60,0" in French); a change of format starts the
// kept texts afresh. One set per running engine; where none runs the texts are made each time.
internal static class UIText
{
    const int Block = 256;

    // Whole numbers up to this many blocks and tenths of a second up to this many (about 27 minutes) are kept.
    const int MaxBlocks = 64;

    static readonly EngineLocal<Kept> _numbers = new(static _ => new Kept(static (i, culture) => i.ToString(culture)));
    static readonly EngineLocal<Kept> _tenths = new(static _ => new Kept(static (i, culture) => (i / 10.0).ToString("F1", culture)));

    public static void SetNumber(Text? label, int value)
    {
        if (label is null) return;
        Set(label, KeptOf(_numbers)?.TextOf(value) ?? value.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>Seconds with one decimal, rounded as "F1" rounds.</summary>
    public static void SetTenths(Text? label, float seconds)
    {
        if (label is null) return;
        // In double, where the float times 10 is exact: "F1" rounds the float's exact value, an exact
        // half to even (0.35f is 0.3499999… and shows "0.3"; 0.25f is a half and shows "0.2").
        int tenths = seconds >= 0f && seconds < int.MaxValue / 10f ? (int)Math.Round(seconds * 10.0, MidpointRounding.ToEven) : -1;
        if (tenths < 0)
        {
            Set(label, seconds.ToString("F1", CultureInfo.CurrentCulture));
            return;
        }
        Set(label, KeptOf(_tenths)?.TextOf(tenths) ?? (tenths / 10.0).ToString("F1", CultureInfo.CurrentCulture));
    }

    static Kept? KeptOf(EngineLocal<Kept> slot) => EngineContext.CurrentOrNull is { } context ? slot.GetOrCreate(context) : null;

    static void Set(Text label, string text)
    {
        if (!ReferenceEquals(label.text, text) && label.text != text) label.text = text;
    }

    sealed class Kept(Func<int, CultureInfo, string> format)
    {
        readonly string?[]?[] _blocks = new string?[MaxBlocks][];
        CultureInfo? _culture;

        public string TextOf(int value)
        {
            var culture = CultureInfo.CurrentCulture;
            if (!ReferenceEquals(culture, _culture))
            {
                Array.Clear(_blocks);
                _culture = culture;
            }
            int block = value / Block;
            if (value < 0 || block >= MaxBlocks) return format(value, culture);
            var texts = _blocks[block];
            if (texts is null)
            {
                texts = new string?[Block];
                for (int i = 0; i < Block; i++) texts[i] = format(block * Block + i, culture);
                _blocks[block] = texts;
            }
            return texts[value - block * Block]!;
        }
    }
}
