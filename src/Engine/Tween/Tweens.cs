namespace Coilclash.Engine;

/// <summary>
/// Tweens of the engine running on this thread: generic float tweens, and killing or querying
/// tweens by target. The transform and colour tweens are extension methods (<see cref="TweenExtensions"/>).
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float from what <paramref name="getter"/> returns when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Start(new FloatDriver(getter, setter, endValue, target), duration);
    }

    /// <summary>Ends every live tween of <paramref name="target"/>, completing them first when asked; returns how many ended.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.ForCurrentEngineIfAny()?.Kill(target, all: false, complete) ?? 0;
    }

    /// <summary>Ends every live tween of this engine, completing them first when asked.</summary>
    public static void KillAll(bool complete = false) => TweenRunner.ForCurrentEngineIfAny()?.Kill(null, all: true, complete);

    /// <summary>Whether <paramref name="target"/> has a live tween.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.ForCurrentEngineIfAny()?.IsTweening(target) ?? false;
    }

    /// <summary>Live tweens of this engine, waiting ones included.</summary>
    public static int ActiveCount => TweenRunner.ForCurrentEngineIfAny()?.ActiveCount ?? 0;

    internal static Tween Start(TweenDriver driver, float duration) => TweenRunner.ForCurrentEngine().Add(driver, duration);
}
