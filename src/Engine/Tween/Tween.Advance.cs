namespace Coilclash.Engine;

public sealed partial class Tween
{
    // Frame deltas such as 1/60 do not add up exactly; without a little slack a 1 s tween could need
    // a 61st frame to notice that it is done.
    const double EndSlack = 1e-6;

    bool _started;
    bool _ended;
    double _elapsed;
    long _completedLoops;

    internal bool UsesUnscaledTime => _unscaledTime;

    internal bool IsTargetDestroyed => _driver.Target is EngineObject target && target.IsDestroyed;

    /// <summary>Moves the tween on by <paramref name="delta"/> seconds: the delay first, then the loops.</summary>
    internal void Advance(float delta)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > EndSlack) return;
            // What is left of this frame after the delay counts towards the tween.
            delta = MathF.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }
        if (!_started) Begin();

        if (Duration <= 0f)
        {
            // Nothing to repeat in a loop of no length: land on the end and complete.
            Finish();
            return;
        }

        _elapsed += delta;
        if (_elapsed >= Duration - EndSlack)
        {
            long passed = Math.Max(1L, (long)Math.Floor((_elapsed + EndSlack) / Duration));
            if (_loops > 0 && _completedLoops + passed >= _loops)
            {
                Finish();
                return;
            }
            _completedLoops += passed;
            _elapsed = Math.Max(0.0, _elapsed - passed * (double)Duration);
        }
        _driver.Apply(Easing.Evaluate(_ease, (float)(_elapsed / Duration)));
    }

    void Begin()
    {
        _started = true;
        _driver.Capture();
    }

    void Finish()
    {
        _driver.Apply(1f);
        End(completed: true);
    }

    /// <summary>Marks the tween dead first, so that callbacks which kill it again, or kill others, find it already gone.</summary>
    void End(bool completed)
    {
        _ended = true;
        _runner.NoteEnded();
        var onComplete = completed ? _onComplete : null;
        var onKill = _onKill;
        _onComplete = null;
        _onKill = null;
        try
        {
            Call(onComplete, nameof(OnComplete));
        }
        finally
        {
            Call(onKill, nameof(OnKill));
        }
    }

    void Call(Action? callback, string which)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            _runner.Context.ReportException(exception, $"the {which} callback of a tween of {Target ?? "nothing"}");
        }
    }
}
