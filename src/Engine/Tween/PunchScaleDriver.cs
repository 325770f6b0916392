namespace Coilclash.Engine;

/// <summary>
/// A punch: the scale swings out towards start + punch, back past the start and out again,
/// <c>vibrato</c> swings in all, each smaller than the last, and comes to rest exactly on the start
/// scale. Elasticity 1 swings as far back past the start as out; 0 never goes back past it.
/// </summary>
internal sealed class PunchScaleDriver : TweenDriver
{
    readonly Transform _transform;
    readonly Vector3 _punch;
    readonly float _swings;
    readonly float _elasticity;
    Vector3 _start;

    public PunchScaleDriver(Transform transform, Vector3 punch, int vibrato, float elasticity)
    {
        _transform = transform;
        _punch = punch;
        _swings = Math.Max(1, vibrato);
        _elasticity = Mathf.Clamp01(elasticity);
    }

    public override object? Target => _transform;

    public override void Capture() => _start = _transform.localScale;

    public override void Apply(float eased)
    {
        _transform.localScale = _start + _punch * Offset(eased);
    }

    /// <summary>The share of the punch applied at progress t: a sine of <c>vibrato</c> half-waves under a linearly falling envelope.</summary>
    float Offset(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float wave = MathF.Sin(MathF.PI * _swings * t);
        if (wave < 0f) wave *= _elasticity;
        return wave * (1f - t);
    }
}
