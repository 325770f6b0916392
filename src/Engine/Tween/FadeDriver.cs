namespace Coilclash.Engine;

/// <summary>
/// Only the alpha of a colour: red, green and blue are read back every step, so whatever else
/// changes them (another colour tween, game code) keeps its effect while the fade runs.
/// </summary>
internal sealed class FadeDriver(IColored colored, float endAlpha) : TweenDriver
{
    float _start;

    public override object? Target => colored;

    public override void Capture() => _start = colored.color.a;

    public override void Apply(float eased) => colored.color = colored.color.WithAlpha(TweenMath.Lerp(_start, endAlpha, eased));
}
