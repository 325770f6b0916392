namespace Modules.UPhysics;

/// <summary>
/// A collision began on this entity's scene object. One per entity: a later contact before the
/// end-of-frame removal overwrites the earlier one.
/// </summary>
public struct Collidied
{
    /// <summary>The collision as the engine reported it.</summary>
    public Collision Collision;

    /// <summary>The entity of the hit object (or of its nearest ancestor with one); the null handle when there is none.</summary>
    public EcsEntity Other;
}
