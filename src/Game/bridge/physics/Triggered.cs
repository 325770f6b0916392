namespace Modules.UPhysics;

/// <summary>
/// Another collider entered the trigger volume of this entity's scene object. One per entity: a
/// later contact before the end-of-frame removal overwrites the earlier one.
/// </summary>
public struct Triggered
{
    /// <summary>The other collider of the contact.</summary>
    public Collider Collider;

    /// <summary>The entity of the other collider's object (or of its nearest ancestor with one); the null handle when there is none.</summary>
    public EcsEntity Other;
}
