namespace Modules.Utils;

/// <summary>
/// The shared time record of one world, injected into systems. Only the two time systems write it;
/// everything else reads it. All values are 0 until their group first runs.
/// </summary>
public sealed class TimeService
{
    /// <summary>Scaled seconds since the game started, read at the start of the current per-frame run.</summary>
    public float Time;

    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime;

    /// <summary>Duration of one physics step, read at the start of the current fixed-step run.</summary>
    public float FixedDeltaTime;
}
