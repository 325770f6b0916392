namespace Coilclash.Engine;

/// <summary>The device of a game with no speakers — headless runs, tests, a machine without audio: it takes every call and plays nothing, and never makes a sound's samples.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static SilentAudioDevice Instance { get; } = new();

    SilentAudioDevice()
    {
    }

    public bool IsAudible => false;

    public void PlayEffect(string name, float volume, float pitch)
    {
    }

    public void SetMusic(string? name, bool paused, float volume)
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }

    public void Dispose()
    {
    }
}
