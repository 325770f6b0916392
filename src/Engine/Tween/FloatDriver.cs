namespace Coilclash.Engine;

/// <summary>Any float reached through a getter and a setter.</summary>
internal sealed class FloatDriver(Func<float> getter, Action<float> setter, float end, object? target) : TweenDriver
{
    float _start;

    public override object? Target => target;

    public override void Capture() => _start = getter();

    public override void Apply(float eased) => setter(TweenMath.Lerp(_start, end, eased));
}
