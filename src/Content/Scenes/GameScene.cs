using Modules.Root.ECS;

namespace Coilclash.Content.Scenes;

/// <summary>Build index 1: the arena. Holds the ECS root; modules join it as providers.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Scene scene)
    {
        scene.clearColor = new Color(0.18f, 0.42f, 0.58f);
        scene.caption = "Coilclash";
        var root = new GameObject("EcsStartup");
        root.AddComponent<EcsStartup>();
    }
}
