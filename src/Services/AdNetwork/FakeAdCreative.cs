/*
 * Keeps a fixed table of made-up ads, each with its words and two colours. The network draws an
 * index below Count whenever a load brings an ad, and the full-window card turns that index back
 * into a creative through Get.
 */
namespace Coilclash.Services.AdNetwork;

/// <summary>The made-up products the simulated network advertises: plainly fake, never a real brand.</summary>
internal readonly record struct FakeAdCreative(string Brand, string Title, string Tagline, Color Main, Color Accent)
{
    /// <summary>
    /// Count follows this table, so a new entry joins the draw by itself.
    /// </summary>
    static readonly FakeAdCreative[] _all =
    [
        new("DC", "Dragon Crunch", "The snack that makes you grow. (It does not.)", new Color(0.93f, 0.42f, 0.18f), new Color(1f, 0.84f, 0.3f)),
        new("SS", "ScaleShine Polish", "For the glossiest scales in the arena.", new Color(0.2f, 0.55f, 0.85f), new Color(0.7f, 0.9f, 1f)),
        new("EC", "Ember Cola", "Fire in every sip. Drink responsibly.", new Color(0.75f, 0.12f, 0.2f), new Color(1f, 0.6f, 0.45f)),
        new("TG", "Tail Gym", "A longer tail in 30 days, or your coins back.", new Color(0.22f, 0.62f, 0.35f), new Color(0.75f, 1f, 0.6f)),
        new("CT", "Coil & Co. Travel", "Round arenas. Round trips. Round prices.", new Color(0.45f, 0.3f, 0.75f), new Color(0.9f, 0.75f, 1f)),
    ];

    public static int Count => _all.Length;

    /// <summary>
    /// An index outside the table is pulled to its nearest end instead of throwing: with five
    /// entries, 7 gives the last and -1 the first.
    /// </summary>
    public static FakeAdCreative Get(int index) => _all[Math.Clamp(index, 0, _all.Length - 1)];
}
