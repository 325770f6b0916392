namespace Coilclash.Engine;

/// <summary>
/// Marks an object (and the colliders on it and below it) as one moving body. The physics world
/// follows transforms and never pushes anything, so a kinematic body is moved by its transform, or by
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/>, which set it at once. A non-kinematic
/// body with a <see cref="velocity"/> is carried along the ground plane by it at every physics step,
/// while at least one of its colliders is in the world; contacts never change its velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic;

    /// <summary>Kept for game code: the arena is flat, so there is no gravity to apply.</summary>
    public bool useGravity = true;

    [SerializeField] Vector3 _velocity;

    // The step this body was last carried by its velocity, so that a body with several colliders moves once.
    internal long MovedAtStep = -1;

    // Whether the body's object has a contact listener, found once per step for all its colliders.
    internal long ListenCheckedAtStep = -1;
    internal bool ObjectListens;

    /// <summary>The velocity on the ground plane, in units per second; the vertical part is dropped.</summary>
    public Vector3 velocity
    {
        get => _velocity;
        set => _velocity = new Vector3(value.X, 0f, value.Z);
    }

    /// <summary>Moves the body's object to a world position now; its colliders follow at the next physics step.</summary>
    public void MovePosition(Vector3 position) => transform.position = position;

    /// <summary>Turns the body's object to a world rotation now; its colliders follow at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => transform.rotation = rotation;
}
