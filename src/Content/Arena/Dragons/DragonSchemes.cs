namespace Coilclash.Content.Arena.Dragons;

/// <summary>
/// The eight dragons: the player's blue first, then the enemies' colours, each far enough from the
/// others to tell apart at a glance, and light enough for its name to read on the HUD's dark rows.
/// </summary>
internal static class DragonSchemes
{
    /// <summary>The player's colour; the player's name label is always this blue.</summary>
    public static readonly Color PlayerBlue = new(0.2245906f, 0.5621458f, 0.9716981f);

    public static readonly DragonScheme[] All =
    [
        DragonScheme.Of("Blue", PlayerBlue, new Color(1f, 0.84f, 0.3f)),
        DragonScheme.Of("Red", new Color(1f, 0.36f, 0.32f), new Color(1f, 0.82f, 0.35f)),
        DragonScheme.Of("Orange", new Color(1f, 0.55f, 0.12f), new Color(0.55f, 0.25f, 0.1f)),
        DragonScheme.Of("Yellow", new Color(0.98f, 0.82f, 0.16f), new Color(0.85f, 0.38f, 0.12f)),
        DragonScheme.Of("Green", new Color(0.3f, 0.78f, 0.25f), new Color(0.96f, 0.9f, 0.4f)),
        DragonScheme.Of("Purple", new Color(0.7f, 0.48f, 0.98f), new Color(0.98f, 0.72f, 0.95f)),
        DragonScheme.Of("Pink", new Color(0.98f, 0.45f, 0.7f), new Color(0.62f, 0.2f, 0.5f)),
        DragonScheme.Of("Teal", new Color(0.12f, 0.72f, 0.68f), new Color(0.95f, 0.55f, 0.25f)),
    ];

    public static DragonScheme Player => All[0];
}
