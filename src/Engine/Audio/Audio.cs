namespace Coilclash.Engine;

/// <summary>The sounds of the engine running on the calling thread; silent when no engine runs there.</summary>
public static class Audio
{
    /// <summary>Starts an effect (see <see cref="AudioService.Play"/>).</summary>
    public static bool Play(string name, float pitch = 1f) => EngineContext.CurrentOrNull?.Platform.Audio.Play(name, pitch) ?? false;

    /// <summary>The running engine's audio.</summary>
    public static AudioService Service => EngineContext.Current.Platform.Audio;
}
