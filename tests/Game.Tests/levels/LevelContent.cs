using Modules.ViewHub;

namespace Coilclash.Game.Tests.levels;

/// <summary>Small levels for the spawner tests, as templates by address and as scenes by name.</summary>
public static class LevelContent
{
    /// <summary>The names of the view element objects every level holds, prefixed with the level's name.</summary>
    public static string[] ElementNames(string level) => [$"{level}.Tree", $"{level}.Rock"];

    /// <summary>
    /// Registers a template at <paramref name="address"/>: a root named <paramref name="level"/> with two
    /// view elements ("level.Tree", "level.Rock"), one on an inactive object and a plain "level.Ground".
    /// </summary>
    public static GameObject RegisterTemplate(TestGame game, string address, string level)
    {
        var root = GameObject.CreateTemplate(level);
        AddParts(root.transform, level);
        game.Context.Assets.Register(address, root);
        return root;
    }

    /// <summary>
    /// Adds a scene named <paramref name="level"/>: a root "level.Arena" holding a view element
    /// ("level.Tree"), an inactive one and a plain object, and a root "level.Rock" that is a view element itself.
    /// </summary>
    public static void AddScene(TestGame game, string level) => game.WithScene(level, _ =>
    {
        var arena = new GameObject($"{level}.Arena");
        new GameObject($"{level}.Tree", arena.transform).AddComponent<ViewElement>();
        AddHidden(arena.transform, level);
        new GameObject($"{level}.Ground", arena.transform);
        new GameObject($"{level}.Rock").AddComponent<ViewElement>();
    });

    static void AddParts(Transform root, string level)
    {
        foreach (var part in ElementNames(level)) new GameObject(part, root).AddComponent<ViewElement>();
        AddHidden(root, level);
        new GameObject($"{level}.Ground", root);
    }

    static void AddHidden(Transform parent, string level)
    {
        var hidden = new GameObject($"{level}.Hidden", parent);
        hidden.AddComponent<ViewElement>();
        hidden.SetActive(false);
    }
}
