namespace Coilclash.Engine;

/// <summary>
/// The easing curves (Robert Penner's formulas): maps linear progress 0…1 to eased progress. Every
/// curve gives exactly 0 at the start and exactly 1 at the end, so a tween lands on its end value;
/// Back and Elastic leave 0…1 in between.
/// </summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float BackCubic = BackOvershoot + 1f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float BounceScale = 7.5625f;
    const float BounceSpan = 2.75f;

    /// <summary>Eased progress at <paramref name="t"/>; t is clamped to 0…1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are pinned rather than computed so that rounding never leaves a tween short of its target.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InBack => BackCubic * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + BackCubic * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.OutBounce => OutBounce(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }

    static float Square(float x) => x * x;

    static float Cube(float x) => x * x * x;
}
