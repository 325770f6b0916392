using Modules.ViewHub;

namespace Modules.LevelSpawner;

/// <summary>Turns the view elements of a freshly loaded level into entities of the level.</summary>
internal static class LevelViewElements
{
    /// <summary>
    /// Gives every view element on an active object under <paramref name="root"/> (the root included)
    /// an entity tagged <see cref="LevelEntityTag"/> and spawns the element onto it. The elements are
    /// collected first: spawning removes each one from its object.
    /// </summary>
    public static void SpawnAll(GameObject root, EcsWorld world, bool tagBeforeSpawn)
    {
        var elements = root.GetComponentsInChildren<ViewElement>();
        foreach (var element in elements)
        {
            // An element's own binding step may have retired another element of the level already.
            if (element.IsDestroyed) continue;
            var entity = world.NewEntity();
            if (tagBeforeSpawn) entity.Get<LevelEntityTag>();
            element.Spawn(entity, world);
            entity.Get<LevelEntityTag>();
        }
    }
}
