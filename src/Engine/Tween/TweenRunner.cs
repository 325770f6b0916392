namespace Coilclash.Engine;

/// <summary>
/// Advances the tweens of one engine once a frame, between delayed calls and LateUpdate. Created with
/// the engine's first tween. Ended tweens stay in the list, marked dead, until the end of the next
/// advance, so that callbacks may kill or create tweens at any time without the walk skipping one or
/// advancing one twice; tweens made during the walk first advance in the next frame.
/// </summary>
internal sealed class TweenRunner : IFrameStageHandler
{
    static readonly EngineLocal<TweenRunner> _slot = new(static context =>
    {
        var runner = new TweenRunner(context);
        context.AddStage(FrameStage.BeforeLateUpdate, runner);
        return runner;
    });

    readonly List<Tween> _tweens = new();
    int _activeCount;

    TweenRunner(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    public int ActiveCount => _activeCount;

    /// <summary>The runner of the engine current on this thread, created and hooked into the frame on first use.</summary>
    public static TweenRunner ForCurrentEngine() => _slot.GetOrCreate();

    /// <summary>The runner of the current engine if it has made one; null otherwise (no engine, or no tween yet).</summary>
    public static TweenRunner? ForCurrentEngineIfAny() => _slot.Value;

    public Tween Add(TweenDriver driver, float duration)
    {
        var tween = new Tween(this, driver, duration);
        _tweens.Add(tween);
        _activeCount++;
        return tween;
    }

    internal void NoteEnded() => _activeCount--;

    public void Run(EngineContext context)
    {
        float scaled = context.Time.deltaTime;
        float unscaled = context.Time.unscaledDeltaTime;
        // Only the tweens that existed when the walk began; later ones are appended past this count.
        int count = _tweens.Count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive()) continue;
                if (tween.IsTargetDestroyed)
                {
                    tween.Kill();
                    continue;
                }
                try
                {
                    tween.Advance(tween.UsesUnscaledTime ? unscaled : scaled);
                }
                catch (Exception exception)
                {
                    // A setter that throws would throw every frame: end the tween, report once.
                    tween.Kill();
                    context.ReportException(exception, $"a tween of {tween.Target ?? "nothing"}");
                }
            }
        }
        finally
        {
            RemoveEnded();
        }
    }

    /// <summary>Ends every live tween of <paramref name="target"/>, or every live tween when <paramref name="all"/> is set; returns how many.</summary>
    public int Kill(object? target, bool all, bool complete)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive()) continue;
            if (!all && !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive() && ReferenceEquals(tween.Target, target)) return true;
        }
        return false;
    }

    // In place, keeping the order in which tweens were made: that order is the order they apply in,
    // which decides who wins when two tweens drive the same property.
    void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive()) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
