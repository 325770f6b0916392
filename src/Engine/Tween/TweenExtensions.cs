namespace Coilclash.Engine;

/// <summary>Tweens of transforms and colours: <c>transform.ScaleTo(0.04f, 0.2f)</c>, <c>label.FadeTo(0f, 2f)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position; <paramref name="snapping"/> rounds each applied position to whole numbers.</summary>
    public static Tween MoveTo(this Transform t, Vector3 worldTarget, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweens.Start(new PositionDriver(t, worldTarget, local: false, snapping), duration);
    }

    /// <summary>Moves to a position relative to the parent; <paramref name="snapping"/> rounds each applied position to whole numbers.</summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 localTarget, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweens.Start(new PositionDriver(t, localTarget, local: true, snapping), duration);
    }

    public static Tween ScaleTo(this Transform t, Vector3 localScale, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweens.Start(new ScaleDriver(t, localScale), duration);
    }

    public static Tween ScaleTo(this Transform t, float uniformScale, float duration)
        => t.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>Turns to a world rotation given as Euler angles in degrees, the shortest way round.</summary>
    public static Tween RotateTo(this Transform t, Vector3 worldEuler, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweens.Start(new RotationDriver(t, Quaternion.Euler(worldEuler)), duration);
    }

    /// <summary>
    /// Punches the scale towards start + <paramref name="punch"/> and lets it swing back and forth
    /// <paramref name="vibrato"/> times, decaying, to rest exactly on the start scale.
    /// <paramref name="elasticity"/> (0…1) is how far it swings back past the start. The punch's own
    /// swing is its shape, so it runs on a linear ease unless another is set.
    /// </summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Tweens.Start(new PunchScaleDriver(t, punch, vibrato, elasticity), duration).SetEase(Ease.Linear);
    }

    public static Tween ColorTo(this IColored c, Color target, float duration)
    {
        ArgumentNullException.ThrowIfNull(c);
        return Tweens.Start(new ColorDriver(c, target), duration);
    }

    /// <summary>Tweens only the alpha; red, green and blue stay as they are (or as something else sets them).</summary>
    public static Tween FadeTo(this IColored c, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(c);
        return Tweens.Start(new FadeDriver(c, alpha), duration);
    }
}
