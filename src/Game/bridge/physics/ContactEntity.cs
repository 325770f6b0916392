using Modules.ViewHub;

namespace Modules.UPhysics;

/// <summary>Finds the entity a contact's other side belongs to.</summary>
internal static class ContactEntity
{
    /// <summary>
    /// The entity of the <see cref="EntityRef"/> on <paramref name="other"/> itself, or failing that on
    /// its nearest ancestor that has one: a child collider of a spawned object reports the spawned
    /// root. The null handle when neither has one.
    /// </summary>
    public static EcsEntity Of(GameObject other)
    {
        var entityRef = other.GetComponent<EntityRef>() ?? other.GetComponentInParent<EntityRef>();
        return entityRef is not null ? entityRef.Entity : EcsEntity.Null;
    }
}
