namespace Coilclash.Engine;

/// <summary>
/// The one damping rule of the virtual cameras: a damping of D seconds means that after D seconds the
/// camera has covered 99% of the way to a target that stands still. Each step multiplies the distance
/// still to go by exp(−ln(100)·dt/D), which gives the same path whatever the frame rate; D = 0 is rigid.
/// </summary>
internal static class CameraDamping
{
    static readonly float _ln100 = MathF.Log(100f);

    /// <summary>The share of the remaining distance left after a step of <paramref name="dt"/> seconds.</summary>
    public static float Remaining(float dt, float damping)
    {
        if (!(damping > 0f)) return 0f;
        if (!(dt > 0f)) return 1f;
        return MathF.Exp(-_ln100 * dt / damping);
    }

    public static float Damp(float current, float wanted, float dt, float damping)
        => wanted + (current - wanted) * Remaining(dt, damping);
}
