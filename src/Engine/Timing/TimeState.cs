namespace Coilclash.Engine;

/// <summary>
/// The clock of one engine context. Scaled game time advances by the unscaled delta times the time
/// scale; the unscaled clock advances by the (clamped) real frame time the host reports. Kept in
/// double precision so that long sessions do not drift.
/// </summary>
public sealed class TimeState
{
    double _time;
    double _unscaledTime;
    double _fixedTime;
    float _timeScale = 1f;
    float _fixedDeltaTime = 0.02f;
    float _maximumDeltaTime = 0.1f;

    /// <summary>Scaled seconds since start, read at the start of the frame (the fixed-step time during fixed steps).</summary>
    public float time => inFixedTimeStep ? (float)_fixedTime : (float)_time;

    /// <summary>Scaled duration of this frame (the fixed step during fixed steps).</summary>
    public float deltaTime => inFixedTimeStep ? _fixedDeltaTime : scaledDeltaTime;

    public float unscaledTime => (float)_unscaledTime;

    public float unscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since start as the host measures them (the headless host's fixed clock included).</summary>
    public float realtimeSinceStartup => (float)_unscaledTime;

    public float fixedTime => (float)_fixedTime;

    public int frameCount { get; private set; }

    public bool inFixedTimeStep { get; internal set; }

    float scaledDeltaTime { get; set; }

    /// <summary>Multiplier of game time; 0 pauses everything driven by scaled time.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>
    /// Stops scaled time without touching <see cref="timeScale"/>: while set, scaled time, fixed
    /// steps and everything driven by them stand still, and the unscaled clock runs on. The game's
    /// pause menu uses it; anything else that freezes the game through the time scale (an ad, say)
    /// sets the scale as before, so the two never undo each other: resuming never forces a scale
    /// of 1, and a scale set back to 1 while paused does not unpause.
    /// </summary>
    public bool paused { get; set; }

    /// <summary>Duration of one physics step, 0.02 s unless changed.</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be longer than 0.");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>The longest real frame time that counts (a stall beyond it is cut off), 0.1 s unless changed.</summary>
    public float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum delta must be longer than 0.");
            _maximumDeltaTime = value;
        }
    }

    internal double PreciseTime => _time;
    internal double PreciseUnscaledTime => _unscaledTime;

    /// <summary>Starts a frame: clamps the real delta, advances both clocks, counts the frame.</summary>
    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        unscaledDeltaTime = MathF.Min(realDelta, _maximumDeltaTime);
        scaledDeltaTime = paused ? 0f : unscaledDeltaTime * _timeScale;
        _unscaledTime += unscaledDeltaTime;
        _time += scaledDeltaTime;
        frameCount++;
    }

    /// <summary>Whether another fixed step fits before the frame's game time.</summary>
    internal bool FixedStepDue() => _fixedTime + _fixedDeltaTime <= _time + 1e-9;

    internal void AdvanceFixedStep() => _fixedTime += _fixedDeltaTime;
}
