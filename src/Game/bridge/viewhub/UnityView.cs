namespace Modules.ViewHub;

/// <summary>
/// The scene object an entity is shown by. The record owns the object: when the record is removed
/// or its entity destroyed, the reset hook destroys the object with it, so retiring an entity is
/// enough to retire its view. Both references are empty on a fresh record.
/// </summary>
public struct UnityView : IEcsAutoReset<UnityView>
{
    public GameObject GameObject;
    public Transform Transform;

    public void AutoReset(ref UnityView c)
    {
        // An object destroyed by other means is skipped by the engine, so this is safe either way.
        if (c.GameObject is not null) EngineObject.Destroy(c.GameObject);
        c.GameObject = null!;
        c.Transform = null!;
    }
}
