using Modules.ViewHub;

namespace Modules.UPhysics;

/// <summary>
/// Tells its spawned object's entity that another collider entered the object's trigger volume:
/// the entity gets <see cref="Triggered"/> naming the collider and the other object's entity.
/// </summary>
public sealed class TriggerListener : ViewComponent
{
    /// <summary>The entity of the object this sits on, given at spawn.</summary>
    public EcsEntity Entity;

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene) => Entity = ecsEntity;

    protected override void OnTriggerEnter(Collider other)
    {
        // Never spawned, or its entity has gone: there is nobody to tell, and Get would throw.
        if (!Entity.IsAlive()) return;
        ref var triggered = ref Entity.Get<Triggered>();
        triggered.Collider = other;
        triggered.Other = ContactEntity.Of(other.gameObject);
    }
}
