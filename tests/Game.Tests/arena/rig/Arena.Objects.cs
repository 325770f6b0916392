using Modules.Coilclash.Data;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Location;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena;

// Things in the arena other than dragons: copies of templates bound as the spawners bind them, and plain colliders.
public sealed partial class Arena
{
    /// <summary>The template the game registers at <paramref name="path"/> (<see cref="ArenaBuilder.WithTemplates"/>).</summary>
    public T Template<T>(string path) where T : Component
    {
        var component = Template(path).GetComponent<T>();
        Assert.True(component is not null, $"The template at '{path}' has no {typeof(T).Name}.");
        return component!;
    }

    /// <summary>The template object the game registers at <paramref name="path"/>; fails the test when there is none.</summary>
    public GameObject Template(string path)
    {
        var template = _game.Context.Assets.Load<GameObject>(path);
        Assert.True(template is not null, $"No template object is registered at '{path}'.");
        Assert.True(template!.isTemplate, $"'{path}' is not a template object.");
        return template;
    }

    /// <summary>Copies <paramref name="template"/> (under a parent when one is given) and binds the copy to a new entity, which <paramref name="prepare"/> may fill first.</summary>
    public EcsEntity Spawn<T>(T template, Transform? parent = null, Action<EcsEntity>? prepare = null) where T : ViewElement
    {
        var copy = EngineObject.Instantiate(template, parent);
        return BindCopy(copy, prepare);
    }

    /// <summary>Copies <paramref name="template"/> onto <paramref name="position"/> and binds the copy to a new entity.</summary>
    public EcsEntity Spawn<T>(T template, Vector3 position, Action<EcsEntity>? prepare = null) where T : ViewElement
    {
        var copy = EngineObject.Instantiate(template, position, Quaternion.Identity);
        return BindCopy(copy, prepare);
    }

    /// <summary>Copies <paramref name="template"/> onto the ground point (x, z) at its own height and binds it, as the goods spawner does.</summary>
    public EcsEntity Place(GoodsTemplate template, float x, float z) => Spawn(template, new Vector3(x, template.transform.position.Y, z));

    EcsEntity BindCopy(ViewElement copy, Action<EcsEntity>? prepare)
    {
        var entity = World.NewEntity();
        prepare?.Invoke(entity);
        copy.Spawn(entity, World);
        return entity;
    }

    /// <summary>An obstacle ball whose object is named after its <paramref name="kind"/>, as a spawned copy of its template is.</summary>
    public EcsEntity Obstacle(Vector3 position, int threshold, string kind = "Obstacle")
    {
        var entity = World.NewEntity();
        entity.Get<Obstacle>().DestroyThreshold = threshold;
        Bind(SceneColliders.Sphere(kind + "(Clone)", position, radius: BallRadius).gameObject, entity);
        return entity;
    }

    /// <summary>A wall ball.</summary>
    public EcsEntity Wall(Vector3 position)
    {
        var entity = World.NewEntity();
        entity.Get<Wall>();
        Bind(SceneColliders.Sphere("Wall", position, radius: BallRadius).gameObject, entity);
        return entity;
    }

    float BallRadius => _setup.ColliderRadius ?? 0.5f;

    /// <summary>Binds <paramref name="go"/> to a new entity with the given view components, as a spawned copy is bound.</summary>
    public EcsEntity Bind(GameObject go, params ViewComponent[] components)
    {
        var entity = World.NewEntity();
        Bind(go, entity, components);
        return entity;
    }

    void Bind(GameObject go, EcsEntity entity, params ViewComponent[] components)
    {
        var element = go.AddComponent<ViewElement>();
        element._components = [.. components];
        element.Spawn(entity, World);
    }

    /// <summary>A bare food collider on the goods layer, for the searches that look there.</summary>
    public static SphereCollider Food(Vector3 position) => SceneColliders.Sphere("Food", position, radius: 0.3f, layer: ArenaLayers.Goods);

    /// <summary>The transform of the object bound to <paramref name="entity"/>.</summary>
    public static Transform ViewOf(EcsEntity entity) => entity.Get<UnityView>().Transform;
}
