namespace Coilclash.Content.Scenes;

/// <summary>Build index 0: the small scene the game starts in.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Build(Scene scene)
    {
        scene.clearColor = new Color(0.09f, 0.1f, 0.16f);
        scene.caption = "Coilclash";
        _ = new GameObject("Startup");
    }
}
