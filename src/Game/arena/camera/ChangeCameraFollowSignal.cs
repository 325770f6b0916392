namespace Modules.Coilclash;

/// <summary>Asks the level camera to follow another transform (the dragon that killed the player), alone on an entity of its own.</summary>
public struct ChangeCameraFollowSignal
{
    public Transform FollowTransform;
}
