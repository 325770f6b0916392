/*
 * Blends local scale from the start that Capture stored, so Capture must run first.
 */
namespace Coilclash.Engine;

/// <summary>A transform's local scale.</summary>
internal sealed class ScaleDriver(Transform transform, Vector3 end) : TweenDriver
{
    Vector3 _start;

    public override object? Target => transform;

    public override void Capture() => _start = transform.localScale;

    /// <summary>
    /// Not clamped: from 1 to 2, eased 1.1 writes 2.1.
    /// </summary>
    public override void Apply(float eased) => transform.localScale = TweenMath.Lerp(_start, end, eased);
}
