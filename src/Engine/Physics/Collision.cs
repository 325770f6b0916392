namespace Coilclash.Engine;

/// <summary>
/// The other side of a contact that began, as <c>OnCollisionEnter</c> hears of it. A value: making
/// one allocates nothing. Its object is the other's body's object when the other has a body, else the
/// other collider's own.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider other, Rigidbody? otherBody)
    {
        collider = other;
        rigidbody = otherBody;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's attached body, or null.</summary>
    public Rigidbody? rigidbody { get; }

    public GameObject gameObject => rigidbody is { } body ? body.gameObject : collider.gameObject;

    public Transform transform => gameObject.transform;
}
