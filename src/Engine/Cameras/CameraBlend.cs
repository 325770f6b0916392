namespace Coilclash.Engine;

/// <summary>
/// A blend from the pose the real camera had when the live virtual camera changed towards the new
/// live camera's (moving) pose, eased in and out over a fixed time.
/// </summary>
internal sealed class CameraBlend
{
    Vector3 _fromPosition;
    Quaternion _fromRotation;
    float _fromFieldOfView;
    float _duration;
    float _elapsed;

    public bool Active { get; private set; }

    public void Begin(Transform from, float fromFieldOfView, float duration)
    {
        _fromPosition = from.position;
        _fromRotation = from.rotation;
        _fromFieldOfView = fromFieldOfView;
        _duration = duration;
        _elapsed = 0f;
        Active = true;
    }

    public void Cancel() => Active = false;

    /// <summary>Moves the blend on by <paramref name="dt"/> and mixes the start pose into the target pose.</summary>
    public void Apply(float dt, ref Vector3 position, ref Quaternion rotation, ref float fieldOfView)
    {
        if (!Active) return;
        _elapsed += MathF.Max(0f, dt);
        float t = Mathf.Clamp01(_elapsed / _duration);
        if (t >= 1f)
        {
            Active = false;
            return;
        }
        float eased = t * t * (3f - 2f * t);
        position = Vector3.Lerp(_fromPosition, position, eased);
        rotation = Quaternion.Slerp(_fromRotation, rotation, eased);
        fieldOfView = Mathf.LerpUnclamped(_fromFieldOfView, fieldOfView, eased);
    }
}
