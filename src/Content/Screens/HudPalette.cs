namespace Coilclash.Content.Screens;

// The colours of the game's screens in one place: dark translucent panels under white text, a gold
// accent, and one colour per bonus that matches its pick-up in the arena.
internal static class HudPalette
{
    public static readonly Color Panel = new(0.06f, 0.08f, 0.16f, 0.78f);
    public static readonly Color PanelSolid = new(0.07f, 0.09f, 0.19f, 0.94f);

    /// <summary>The cards of the menus and results: solid, so that nothing of the arena shows through their text.</summary>
    public static readonly Color Card = new(0.07f, 0.09f, 0.19f, 1f);
    public static readonly Color Veil = new(0.03f, 0.05f, 0.12f, 0.28f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.55f);
    public static readonly Color Text = Color.white;
    public static readonly Color SoftText = new(0.8f, 0.85f, 0.95f);
    public static readonly Color Gold = new(1f, 0.82f, 0.26f);
    public static readonly Color Silver = new(0.78f, 0.82f, 0.88f);
    public static readonly Color Bronze = new(0.86f, 0.55f, 0.3f);
    public static readonly Color Plain = new(0.52f, 0.57f, 0.7f);
    public static readonly Color Win = new(0.3f, 0.82f, 0.45f);
    public static readonly Color Lose = new(1f, 0.42f, 0.42f);
    public static readonly Color Retry = new(0.98f, 0.6f, 0.22f);
    public static readonly Color PointBonus = new(1f, 0.8f, 0.2f);
    public static readonly Color SpeedBonus = new(0.3f, 0.8f, 1f);
    public static readonly Color ShieldBonus = new(0.75f, 0.5f, 1f);
    public static readonly Color Praise = new(1f, 0.86f, 0.3f);

    /// <summary>A settings row: a step lighter than the card it lies on.</summary>
    public static readonly Color RowBackground = new(0.14f, 0.17f, 0.3f, 1f);

    /// <summary>A quiet button (settings, back, quit).</summary>
    public static readonly Color Quiet = new(0.78f, 0.82f, 0.92f);

    /// <summary>The kill line: a green the arena's floors never are.</summary>
    public static readonly Color Bite = new(0.55f, 1f, 0.55f);
}
