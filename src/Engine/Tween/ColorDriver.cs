/*
 * Blends a colour from the value Capture read to a fixed end, so Capture must run before Apply.
 */
namespace Coilclash.Engine;

/// <summary>All four channels of a colour.</summary>
internal sealed class ColorDriver(IColored colored, Color end) : TweenDriver
{
    Color _start;

    public override object? Target => colored;

    public override void Capture() => _start = colored.color;

    public override void Apply(float eased) => colored.color = TweenMath.Lerp(_start, end, eased);
}
