using Modules.ViewHub;

namespace Modules.UPhysics;

/// <summary>Hands its object's rigid body to the entity as <see cref="RigidbodyComponent"/>.</summary>
public sealed class RigidbodyRef : ViewComponent
{
    [SerializeField] internal Rigidbody? _rb;

    public Rigidbody? Rigidbody => _rb;

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene)
        => ecsEntity.Get<RigidbodyComponent>().Rigidbody = _rb!;
}
