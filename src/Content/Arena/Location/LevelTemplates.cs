namespace Coilclash.Content.Arena.Location;

/// <summary>
/// The ten level templates: a root holding the level's ground, in a colour of its own. Everything
/// else in the arena (walls, obstacles, decor, dragons, goods) is placed by the game when the round
/// starts, from the level's configuration.
/// </summary>
internal static class LevelTemplates
{
    /// <summary>The floors in play order: meadows, sand, autumn, snow and ice, then volcanic rock.</summary>
    public static readonly GroundStyle[] Grounds =
    [
        GroundStyle.Shaded("Meadow", new Color(0.52f, 0.79f, 0.38f)),
        GroundStyle.Shaded("Spring", new Color(0.66f, 0.84f, 0.42f)),
        GroundStyle.Shaded("Beach", new Color(0.95f, 0.86f, 0.62f)),
        GroundStyle.Shaded("Desert", new Color(0.91f, 0.71f, 0.45f)),
        new("Autumn", new Color(0.86f, 0.6f, 0.3f), new Color(0.66f, 0.42f, 0.2f), new Color(0.94f, 0.72f, 0.34f), new Color(0.78f, 0.44f, 0.24f)),
        GroundStyle.Shaded("Forest", new Color(0.36f, 0.62f, 0.36f)),
        new("Snow", new Color(0.92f, 0.95f, 0.99f), new Color(0.74f, 0.82f, 0.92f), new Color(0.98f, 0.99f, 1f), new Color(0.84f, 0.9f, 0.97f)),
        new("Glacier", new Color(0.7f, 0.86f, 0.95f), new Color(0.5f, 0.68f, 0.84f), new Color(0.86f, 0.94f, 0.99f), new Color(0.6f, 0.78f, 0.9f)),
        GroundStyle.Shaded("Ash", new Color(0.52f, 0.48f, 0.5f)),
        new("Lava", new Color(0.36f, 0.26f, 0.24f), new Color(0.22f, 0.15f, 0.14f), new Color(0.82f, 0.36f, 0.14f), new Color(0.27f, 0.19f, 0.18f)),
    ];

    public static int Count => Grounds.Length;

    /// <summary>Builds and registers Levels/Level1 … Levels/Level10.</summary>
    public static void Register(EngineContext context)
    {
        for (int i = 0; i < Grounds.Length; i++)
        {
            int number = i + 1;
            var root = GameObject.CreateTemplate($"Level{number}");
            GroundBuilder.Create(root.transform, Grounds[i], seed: number);
            context.Assets.Register(ArenaPaths.Level(number), root);
        }
    }
}
