namespace Coilclash.Engine;

/// <summary>The clock of the engine running on the calling thread.</summary>
public static class Time
{
    static TimeState State => EngineContext.Current.Time;

    public static float time => State.time;
    public static float deltaTime => State.deltaTime;
    public static float unscaledTime => State.unscaledTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float realtimeSinceStartup => State.realtimeSinceStartup;
    public static float fixedTime => State.fixedTime;
    public static int frameCount => State.frameCount;
    public static bool inFixedTimeStep => State.inFixedTimeStep;

    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value;
    }

    /// <summary>Stops scaled time while set, leaving <see cref="timeScale"/> as it is (see <see cref="TimeState.paused"/>).</summary>
    public static bool paused
    {
        get => State.paused;
        set => State.paused = value;
    }

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => State.maximumDeltaTime;
        set => State.maximumDeltaTime = value;
    }
}
