namespace Coilclash.Engine;

/// <summary>
/// A shape that takes part in contacts and physics queries. Its layer is its object's
/// <see cref="GameObject.layer"/>; it scales with the object's world scale. The arena is flat, so
/// only the collider's outline on the ground plane counts: it is an upright column of any height.
/// </summary>
/// <remarks>
/// Colliders are behaviours so that the engine's lifecycle tells them when they become enabled and
/// disabled: an enabled collider of an active object joins the physics world at the next physics
/// step; a disabled, deactivated or destroyed one stops being found by queries at once and leaves the
/// world at the next step. One that comes back is a new member: its contacts begin anew.
/// </remarks>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports <c>OnTriggerEnter</c> instead of <c>OnCollisionEnter</c>; nothing is ever pushed either way.</summary>
    public bool isTrigger;

    // Kept by the physics world while the collider is a member.
    internal PhysicsWorld? World;
    internal bool InWorld;
    internal int PhysicsId;
    internal int WorldIndex = -1;
    internal bool MembershipQueued;
    internal bool LeftSinceEntry;
    internal int QueryStamp;

    /// <summary>The outline the physics world last took in (the state queries see).</summary>
    internal Footprint Synced;

    /// <summary>The box around <see cref="Synced"/>, the one the grid files it under.</summary>
    internal Vector2 BoundsMin;

    internal Vector2 BoundsMax;

    /// <summary>At the last step: whether its object, or its body's object, has a behaviour with a contact callback.</summary>
    internal bool Listens;

    /// <summary>The <see cref="Rigidbody"/> on this object or its nearest ancestor that has one, or null.</summary>
    public Rigidbody? attachedRigidbody => BodyAt(SceneStructure.Version);

    /// <summary>
    /// <see cref="attachedRigidbody"/> as of the make-up count <paramref name="version"/>. Which body
    /// carries the collider changes only with the objects' make-up; the physics step asks for every
    /// collider every step.
    /// </summary>
    internal Rigidbody? BodyAt(int version)
    {
        if (_bodyFoundAt == version && version != SceneStructure.Uncounted) return _body;
        _body = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            var body = t.gameObject.GetComponent<Rigidbody>();
            if (body is not null)
            {
                _body = body;
                break;
            }
        }
        _bodyFoundAt = version;
        return _body;
    }

    Rigidbody? _body;
    int _bodyFoundAt = -1;

    /// <summary>Whether a behaviour of the collider's own object listens for contacts, as of <see cref="ListenFoundAt"/>.</summary>
    internal bool ObjectListens;

    /// <summary>The make-up count <see cref="ObjectListens"/> was worked out at; -1 before the first time.</summary>
    internal int ListenFoundAt = -1;

    /// <summary>A member of the physics world that queries may report: enabled, active and not destroyed.</summary>
    internal bool IsQueryable => InWorld && isActiveAndEnabled;

    /// <summary>The collider's current outline on the ground plane, from its transform and settings.</summary>
    internal abstract Footprint ComputeFootprint();

    protected sealed override void OnEnable() => PhysicsWorld.For(EngineContext.Current).Enlist(this);

    protected sealed override void OnDisable() => World?.Delist(this);

    /// <summary>The world centre of a local point of the collider, on the plane.</summary>
    private protected Vector2 PlanePoint(Vector3 localPoint)
    {
        // Most colliders sit at their object's origin, whose world position the transform keeps at hand.
        var world = localPoint == Vector3.Zero ? transform.position : transform.TransformPoint(localPoint);
        return new Vector2(world.X, world.Z);
    }

    /// <summary>The direction of the object's local x axis on the plane (its heading about the vertical).</summary>
    private protected Vector2 PlaneRight()
    {
        var right = transform.right;
        var axis = new Vector2(right.X, right.Z);
        float length = axis.Length();
        if (length > 1e-4f) return axis / length;
        // Local x stands upright: take the heading from the forward axis instead.
        var forward = transform.forward;
        axis = new Vector2(forward.Z, -forward.X);
        length = axis.Length();
        return length > 1e-4f ? axis / length : Vector2.UnitX;
    }

    /// <summary>The plane direction a quarter turn from <paramref name="right"/>: the object's forward (local z) on the plane.</summary>
    private protected static Vector2 PlaneForward(Vector2 right) => new(-right.Y, right.X);
}
