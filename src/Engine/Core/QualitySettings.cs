namespace Coilclash.Engine;

/// <summary>Presentation settings of the engine running on the calling thread.</summary>
public static class QualitySettings
{
    /// <summary>0 draws as soon as a frame is ready (then the target frame rate applies); 1 waits for every display refresh.</summary>
    public static int vSyncCount
    {
        get => EngineContext.Current.Pacing.VSyncCount;
        set => EngineContext.Current.Pacing.VSyncCount = value;
    }
}
