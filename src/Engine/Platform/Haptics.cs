namespace Coilclash.Engine;

/// <summary>Haptic patterns on the engine running on the calling thread.</summary>
public static class Haptics
{
    public static void Play(HapticPattern pattern) => EngineContext.Current.Platform.Haptics.Play(pattern);
}
