namespace Coilclash.Engine;

/// <summary>
/// A camera the <see cref="CameraBrain"/> can make live: its body (<see cref="Transposer"/>) places it
/// relative to <see cref="Follow"/>, its aim turns it to <see cref="LookAt"/>, and its own transform is
/// moved to the result, so the object stands where the real camera will be. The live one is the
/// enabled camera of highest <see cref="priority"/>, the most recently enabled winning a tie.
/// </summary>
public sealed class VirtualCam : Behaviour
{
    // Enables are counted per engine: cameras of engines side by side never share an order.
    static readonly EngineLocal<ActivationCount> _activations = new(static _ => new ActivationCount());

    [SerializeField] Transform? _follow;
    [SerializeField] Transform? _lookAt;

    public int priority = 10;

    /// <summary>Vertical field of view in degrees, given to the real camera while this one is live.</summary>
    public float fieldOfView = 60f;

    /// <summary>Seconds to turn 99% of the way to the look-at target (0 = at once); see <see cref="CameraDamping"/>.</summary>
    public float aimDamping;

    CameraTransposer? _transposer;
    bool _snapPending = true;
    int _updatedFrame = -1;

    /// <summary>The target the body follows; with none (or a destroyed one) the camera stays where it is.</summary>
    public Transform? Follow
    {
        get => _follow;
        set => _follow = value;
    }

    /// <summary>The target the camera turns to; with none, the rotation is the transform's own.</summary>
    public Transform? LookAt
    {
        get => _lookAt;
        set => _lookAt = value;
    }

    /// <summary>The body on this object, or null when it has none (the camera then keeps its position).</summary>
    public CameraTransposer? Transposer
    {
        get
        {
            if (_transposer is null || _transposer.IsDestroyed) _transposer = GetComponent<CameraTransposer>();
            return _transposer;
        }
    }

    /// <summary>Orders enables: the later one wins a priority tie.</summary>
    internal long ActivationOrder { get; private set; }

    protected override void Awake()
    {
        _transposer = GetComponent<CameraTransposer>() ?? gameObject.AddComponent<CameraTransposer>();
    }

    protected override void OnEnable()
    {
        ActivationOrder = ++_activations.GetOrCreate().Last;
        // Whatever it tracked before it was disabled is stale now.
        _snapPending = true;
        EngineContext.Current.Registry.Of<VirtualCam>().Add(this);
    }

    protected override void OnDisable() => EngineContext.Current.Registry.Of<VirtualCam>().Remove(this);

    /// <summary>
    /// Computes this frame's pose and moves the transform there. Runs once a frame; a
    /// <paramref name="snap"/> (the camera just went live) skips damping and may run again.
    /// </summary>
    internal void UpdatePose(float dt, bool snap)
    {
        int frame = EngineContext.Current.Time.frameCount;
        if (frame == _updatedFrame && !snap) return;
        _updatedFrame = frame;
        snap |= _snapPending;
        _snapPending = false;

        var t = transform;
        Vector3 position = t.position;
        var body = Transposer;
        if (body is not null && body.TryComputePosition(_follow, position, dt, snap, out var followed)) position = followed;

        Quaternion rotation = t.rotation;
        if (_lookAt is not null && EngineObject.IsAlive(_lookAt))
        {
            Vector3 direction = _lookAt.position - position;
            if (direction.LengthSquared() > 1e-10f)
            {
                Quaternion wanted = Quaternion.LookRotation(direction, Vector3.UnitY);
                rotation = snap ? wanted : Quaternion.Slerp(rotation, wanted, 1f - CameraDamping.Remaining(dt, aimDamping));
            }
        }
        t.SetPositionAndRotation(position, rotation);
    }

    sealed class ActivationCount
    {
        public long Last;
    }
}
