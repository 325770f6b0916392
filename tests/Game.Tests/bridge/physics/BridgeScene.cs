using Modules.ViewHub;

namespace Coilclash.Game.Tests.bridge.physics;

/// <summary>
/// A headless game with a world, where scene objects with colliders are made and bound to entities
/// as the spawning systems bind them (a view element with its view components, then Spawn).
/// </summary>
public sealed class BridgeScene : IDisposable
{
    public TestGame Game { get; } = new();
    public EcsWorld World { get; } = new();

    public void Dispose()
    {
        World.Destroy();
        Game.Dispose();
    }

    /// <summary>An object at <paramref name="position"/> with a sphere collider, under <paramref name="parent"/> if given.</summary>
    public static SphereCollider Sphere(string name, Vector3 position, bool trigger = false, Transform? parent = null, float radius = 0.5f)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }

    /// <summary>Binds <paramref name="go"/> to a new entity with the given view components, as a spawned copy is bound.</summary>
    public EcsEntity Bind(GameObject go, params ViewComponent[] components)
    {
        var element = go.AddComponent<ViewElement>();
        element._components = [.. components];
        var entity = World.NewEntity();
        element.Spawn(entity, World);
        return entity;
    }

    /// <summary>Runs frames until a physics step has run twice: colliders made before have joined and their contacts have begun.</summary>
    public void Settle()
    {
        for (int steps = 0; steps < 2; steps++)
        {
            float before = Game.Context.Time.fixedTime;
            Assert.True(Game.RunUntil(() => Game.Context.Time.fixedTime > before, maxFrames: 10));
        }
    }
}
