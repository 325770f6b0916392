namespace Coilclash.Engine;

/// <summary>
/// A transform's world rotation, turned along the shortest arc: the rotation is interpolated as a
/// quaternion, so 350° to 10° passes through 0°, not 180°.
/// </summary>
internal sealed class RotationDriver(Transform transform, Quaternion end) : TweenDriver
{
    Quaternion _start;

    public override object? Target => transform;

    public override void Capture() => _start = transform.rotation;

    public override void Apply(float eased)
    {
        // Slerp takes the shorter way itself and extrapolates for overshooting eases; the end is set
        // as given so that a finished tween holds exactly the requested rotation.
        if (eased == 1f) transform.rotation = end;
        else transform.rotation = Quaternion.Slerp(_start, end, eased);
    }
}
