namespace Coilclash.Engine;

/// <summary>
/// Interpolation written as a·(1−t) + b·t rather than a + (b−a)·t: the former gives exactly b at
/// t = 1 (and exactly a at t = 0), so a finished tween leaves its property on the requested value.
/// Unclamped, for eases that overshoot.
/// </summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Color Lerp(Color a, Color b, float t)
        => new(Lerp(a.r, b.r, t), Lerp(a.g, b.g, t), Lerp(a.b, b.b, t), Lerp(a.a, b.a, t));

    /// <summary>Rounds each component to a whole number (halves away from zero).</summary>
    public static Vector3 Snap(Vector3 v) => new(
        MathF.Round(v.X, MidpointRounding.AwayFromZero),
        MathF.Round(v.Y, MidpointRounding.AwayFromZero),
        MathF.Round(v.Z, MidpointRounding.AwayFromZero));
}
