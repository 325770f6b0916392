/*
 * Blends from the position stored by Capture, which must run before Apply, to a fixed end in the
 * chosen space.
 */
namespace Coilclash.Engine;

/// <summary>A transform's world or local position, optionally rounded to whole numbers.</summary>
internal sealed class PositionDriver(Transform transform, Vector3 end, bool local, bool snapping) : TweenDriver
{
    Vector3 _start;

    public override object? Target => transform;

    public override void Capture() => _start = local ? transform.localPosition : transform.position;

    public override void Apply(float eased)
    {
        Vector3 value = TweenMath.Lerp(_start, end, eased);
        // Rounds after blending, so slow moves go in steps: 0.4 gives 0, 0.5 gives 1.
        if (snapping) value = TweenMath.Snap(value);
        if (local) transform.localPosition = value;
        else transform.position = value;
    }
}
