/*
 * Registers the arena's content in a test game and hands out the registered templates, failing the
 * running test when a path or component is missing. The static helpers walk object trees and
 * inspect materials without needing a rig. Disposing the rig disposes the game it created.
 */
using Coilclash.Content.Arena;

namespace Coilclash.Game.Tests.content.arena;

/// <summary>A headless game with the arena's content registered, and ways to look inside the templates.</summary>
public sealed class ArenaContentRig : IDisposable
{
    readonly TestGame _game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time the
    /// content is registered.
    /// </summary>
    public ArenaContentRig() => ArenaContent.Register(_game.Context);

    public EngineContext Context => _game.Context;

    public void Dispose() => _game.Dispose();

    public void Step() => _game.Step();

    public void RunFrames(int frames) => _game.RunFrames(frames);

    /// <summary>The template registered at <paramref name="path"/>; fails the test when there is none.</summary>
    public GameObject Template(string path)
    {
        var template = _game.Context.Assets.Load<GameObject>(path);
        Assert.True(template is not null, $"No template object is registered at '{path}'.");
        Assert.True(template!.isTemplate, $"'{path}' is not a template object.");
        return template;
    }

    public T Template<T>(string path) where T : Component
    {
        var component = Template(path).GetComponent<T>();
        Assert.True(component is not null, $"The template at '{path}' has no {typeof(T).Name}.");
        return component!;
    }

    /// <summary><paramref name="root"/> and every object under it.</summary>
    public static IEnumerable<GameObject> SelfAndDescendants(GameObject root)
    {
        // Parents come before their children, depth first: a root with children A and C, where A
        // holds B, yields root, A, B, C.
        yield return root;
        var transform = root.transform;
        for (int i = 0; i < transform.childCount; i++)
        {
            foreach (var below in SelfAndDescendants(transform.GetChild(i).gameObject)) yield return below;
        }
    }

    public static bool IsUnder(Component component, GameObject root)
    {
        // The walk starts at the component's own object, so a component sitting on the root counts
        // as under it.
        for (var t = component.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == root) return true;
        }
        return false;
    }

    /// <summary>
    /// A renderer without a material has no outline; otherwise both the outline's alpha and its
    /// width must be above zero.
    /// </summary>
    public static bool HasOutline(MeshRenderer renderer)
        => renderer.sharedMaterial is { } material && material.GetColor(Material.OutlineColorProperty).a > 0f && material.GetFloat(Material.OutlineWidthProperty) > 0f;
}
