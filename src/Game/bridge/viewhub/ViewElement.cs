using Modules.ViewHub.Interfaces;

namespace Modules.ViewHub;

/// <summary>
/// The root behaviour of a view template. A copy of the template is bound to an entity with
/// <see cref="Spawn"/>: the entity gets <see cref="UnityView"/>, the object gets an
/// <see cref="EntityRef"/>, and every listed view component writes its own components. The element
/// then removes itself, so a bound copy cannot be bound a second time.
/// </summary>
public class ViewElement : Behaviour, IUViewElement
{
    /// <summary>The view components to initialise, in this order.</summary>
    [SerializeField] internal List<ViewComponent> _components = new();

    /// <summary>Copies this template (no parent, the template's own pose) and binds the copy.</summary>
    public void Allocate(EcsEntity entity, EcsWorld world)
    {
        var copy = Instantiate(this);
        copy.Spawn(entity, world);
    }

    /// <summary>Binds this already created copy to <paramref name="entity"/>.</summary>
    public void Spawn(EcsEntity entity, EcsWorld world)
    {
        OnSpawn(entity, world);
        foreach (var component in _components)
        {
            if (component is not null) component.EntityInit(entity, world, true);
        }
        // At once rather than at the end of the frame: the copy must stop looking like a template
        // right away, or a second spawn in the same frame would bind it twice.
        DestroyImmediate(this);
    }

    /// <summary>
    /// The binding step. Kinds that add components of their own call this first, so that their
    /// additions (and the view components after them) can rely on <see cref="UnityView"/>.
    /// </summary>
    protected virtual void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        // A copy of an object that was spawned before carries a stale reference; reuse it.
        var entityRef = GetComponent<EntityRef>() ?? gameObject.AddComponent<EntityRef>();
        entityRef.Entity = entity;
        ref var view = ref entity.Get<UnityView>();
        view.GameObject = gameObject;
        view.Transform = transform;
    }
}
