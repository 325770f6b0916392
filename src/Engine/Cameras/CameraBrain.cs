namespace Coilclash.Engine;

/// <summary>
/// Drives the real camera from the virtual ones. On the object of the <see cref="Camera"/>: in its
/// LateUpdate (after the game has moved the targets in Update) it updates every enabled virtual
/// camera, picks the live one and copies its pose to this transform and its field of view to the
/// camera. A change of live camera is a cut, or a blend over <see cref="defaultBlend"/> seconds.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    /// <summary>Seconds to blend from the old live camera's pose to the new one's; 0 cuts.</summary>
    public float defaultBlend;

    /// <summary>Damp and blend on real time, so the cameras keep moving while the game is paused.</summary>
    public bool ignoreTimeScale;

    VirtualCam? _live;
    readonly CameraBlend _blend = new();

    /// <summary>The live virtual camera: the enabled one of highest priority, the most recently enabled on a tie.</summary>
    public VirtualCam? ActiveVirtualCamera => PickLive(EngineContext.Current.Registry.Of<VirtualCam>());

    /// <summary>True while a blend between two virtual cameras is under way.</summary>
    public bool IsBlending => _blend.Active;

    protected override void LateUpdate()
    {
        var context = EngineContext.Current;
        float dt = ignoreTimeScale ? context.Time.unscaledDeltaTime : context.Time.deltaTime;
        var cameras = context.Registry.Of<VirtualCam>();
        var live = PickLive(cameras);
        bool wentLive = live is not null && live != _live;
        if (wentLive)
        {
            if (_live is not null && defaultBlend > 0f)
                _blend.Begin(transform, GetComponent<Camera>()?.fieldOfView ?? _live.fieldOfView, defaultBlend);
            else _blend.Cancel();
        }
        _live = live;

        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            camera.UpdatePose(dt, snap: wentLive && camera == live);
        }
        if (live is null) return;

        var target = live.transform;
        Vector3 position = target.position;
        Quaternion rotation = target.rotation;
        float fieldOfView = live.fieldOfView;
        _blend.Apply(dt, ref position, ref rotation, ref fieldOfView);
        transform.SetPositionAndRotation(position, rotation);
        var real = GetComponent<Camera>();
        if (real is not null) real.fieldOfView = fieldOfView;
    }

    static VirtualCam? PickLive(ComponentSet<VirtualCam> cameras)
    {
        VirtualCam? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var candidate = cameras[i];
            if (best is null || candidate.priority > best.priority
                || (candidate.priority == best.priority && candidate.ActivationOrder > best.ActivationOrder))
            {
                best = candidate;
            }
        }
        return best;
    }
}
