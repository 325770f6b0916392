namespace Modules.ViewHub;

/// <summary>
/// Points a spawned scene object back at its entity, so that engine callbacks on the object (or on
/// its children, through <c>GetComponentInParent</c>) can reach the entity. The handle is a copy:
/// check <see cref="EcsEntity.IsAlive"/> before using it, the entity may be gone.
/// </summary>
public sealed class EntityRef : Behaviour
{
    public EcsEntity Entity;
}
