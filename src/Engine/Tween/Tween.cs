namespace Coilclash.Engine;

/// <summary>
/// A handle to one running tween. Setters chain (<c>t.ScaleTo(2f, 1.5f).SetEase(Ease.OutBack).OnComplete(...)</c>).
/// The tween reads its start value when it first advances, after its delay, so a tween made right
/// after a move starts from where the move left the property. Once it completed or was killed the
/// handle stays dead: every call on it is then ignored and it never runs again.
/// </summary>
public sealed partial class Tween
{
    readonly TweenRunner _runner;
    readonly TweenDriver _driver;
    Ease _ease = Ease.OutQuad;
    float _delayLeft;
    bool _unscaledTime;
    int _loops = 1;
    Action? _onComplete;
    Action? _onKill;

    internal Tween(TweenRunner runner, TweenDriver driver, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be 0 or more seconds.");
        _runner = runner;
        _driver = driver;
        Duration = duration;
    }

    /// <summary>The object whose property this tween changes (a transform, a coloured object, or what was given to <see cref="Tweens.To"/>).</summary>
    public object? Target => _driver.Target;

    /// <summary>Seconds one loop takes, not counting the delay.</summary>
    public float Duration { get; }

    /// <summary>The progress curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the tween starts (and takes its start value); has no effect once it started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's delay must be 0 or more seconds.");
        if (!_started) _delayLeft = seconds;
        return this;
    }

    /// <summary>True: advance by unscaled time, so the tween runs while the game is paused (time scale 0).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        _unscaledTime = unscaledTime;
        return this;
    }

    /// <summary>How many times to play: 1 (the default) once, -1 (any negative) forever; each loop restarts from the start value.</summary>
    public Tween SetLoops(int loops)
    {
        _loops = loops == 0 ? 1 : loops;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end, after its final value was applied; replaces an earlier callback.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsActive()) _onComplete = callback;
        return this;
    }

    /// <summary>Runs once when the tween ends for any reason (completed, killed, its target destroyed); replaces an earlier callback.</summary>
    public Tween OnKill(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsActive()) _onKill = callback;
        return this;
    }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive() => !_ended;

    /// <summary>
    /// Ends the tween. Without <paramref name="complete"/> the property keeps its current value and only
    /// OnKill runs; with it the end value is applied and OnComplete runs before OnKill. Ignored when the
    /// tween already ended. A tween whose target was destroyed ends without touching it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_ended) return;
        if (!complete || IsTargetDestroyed)
        {
            End(completed: false);
            return;
        }
        bool applied = false;
        try
        {
            if (!_started) Begin();
            _driver.Apply(1f);
            applied = true;
        }
        finally
        {
            End(applied);
        }
    }

    /// <summary>Jumps to the end value and completes: the same as <c>Kill(true)</c>.</summary>
    public void Complete() => Kill(true);

    public override string ToString() => $"Tween of {Target ?? "nothing"} ({Duration} s, {_ease}{(IsActive() ? "" : ", ended")})";
}
