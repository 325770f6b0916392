using Modules.ViewHub;

namespace Modules.UPhysics;

/// <summary>
/// Tells its spawned object's entity that a collision began on the object: the entity gets
/// <see cref="Collidied"/> with the engine's record and the hit object's entity (the hit body's
/// object when it has a body).
/// </summary>
public sealed class CollisionListener : ViewComponent
{
    /// <summary>The entity of the object this sits on, given at spawn.</summary>
    public EcsEntity Entity;

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene) => Entity = ecsEntity;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Entity.IsAlive()) return;
        ref var collided = ref Entity.Get<Collidied>();
        collided.Collision = collision;
        collided.Other = ContactEntity.Of(collision.gameObject);
    }
}
