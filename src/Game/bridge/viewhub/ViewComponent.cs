namespace Modules.ViewHub;

/// <summary>
/// A piece of a view template that hands something of its scene object to the entity the object is
/// spawned for (typically a reference to one of the object's engine parts).
/// </summary>
public abstract class ViewComponent : Behaviour
{
    /// <summary>Writes this piece's components onto <paramref name="ecsEntity"/>; <c>UnityView</c> is already there.</summary>
    public abstract void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene);
}
