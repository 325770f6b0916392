namespace Modules.UPhysics;

/// <summary>The rigid body of the entity's scene object.</summary>
public struct RigidbodyComponent
{
    public Rigidbody Rigidbody;
}
