namespace Coilclash.Engine;

/// <summary>
/// The body of a virtual camera: keeps the camera at an offset from its follow target, measured in
/// the axes of <see cref="bindingMode"/>, with per-axis damping in those same axes.
/// </summary>
public sealed class CameraTransposer : Component
{
    [SerializeField] Vector3 _followOffset = new(0f, 0f, -10f);

    public TransposerBinding bindingMode = TransposerBinding.WorldSpace;

    /// <summary>
    /// Seconds to cover 99% of the way to the wanted offset on each axis of the binding (0 = rigid);
    /// see <see cref="CameraDamping"/>.
    /// </summary>
    public float xDamping = 1f;
    public float yDamping = 1f;
    public float zDamping = 1f;

    /// <summary>Where the camera wants to be relative to its target, in the binding's axes.</summary>
    public Vector3 FollowOffset
    {
        get => _followOffset;
        set => _followOffset = value;
    }

    /// <summary>
    /// The camera position for this step: the camera's present offset from the target, in binding
    /// axes, closes on <see cref="FollowOffset"/> axis by axis (at once when <paramref name="snap"/>).
    /// False when there is no target to follow, and the camera stays where it is.
    /// </summary>
    internal bool TryComputePosition(Transform? target, Vector3 cameraPosition, float dt, bool snap, out Vector3 position)
    {
        position = cameraPosition;
        if (target is null || !EngineObject.IsAlive(target)) return false;

        Quaternion binding = BindingRotation(target);
        Vector3 targetPosition = target.position;
        Vector3 wanted = _followOffset;
        Vector3 offset = wanted;
        if (!snap)
        {
            Vector3 current = Vector3.Transform(cameraPosition - targetPosition, Quaternion.Inverse(binding));
            offset = new Vector3(
                CameraDamping.Damp(current.X, wanted.X, dt, xDamping),
                CameraDamping.Damp(current.Y, wanted.Y, dt, yDamping),
                CameraDamping.Damp(current.Z, wanted.Z, dt, zDamping));
        }
        position = targetPosition + Vector3.Transform(offset, binding);
        return true;
    }

    Quaternion BindingRotation(Transform target) => bindingMode switch
    {
        TransposerBinding.LockToTarget => target.rotation,
        TransposerBinding.LockToTargetWithWorldUp => Quaternion.Euler(0f, target.rotation.eulerAngles.Y, 0f),
        _ => Quaternion.Identity,
    };
}
