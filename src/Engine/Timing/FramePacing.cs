namespace Coilclash.Engine;

/// <summary>What the game asks of frame pacing; the host applies it.</summary>
public sealed class FramePacing
{
    int _vSyncCount = 1;

    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }

    /// <summary>Seconds a frame should last when pacing by the target rate; 0 when the rate is free.</summary>
    public double TargetFrameSeconds => _vSyncCount == 0 && TargetFrameRate > 0 ? 1.0 / TargetFrameRate : 0.0;
}
