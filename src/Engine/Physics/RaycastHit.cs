namespace Coilclash.Engine;

/// <summary>What a ray struck: the collider, where, how far along the ray, and the outline's outward normal there (horizontal).</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public float distance;
    public Vector3 normal;

    /// <summary>The object of the struck collider.</summary>
    public readonly Transform transform => collider.transform;

    /// <summary>The struck collider's body, or null.</summary>
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
