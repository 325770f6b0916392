/*
 * Keeps a record of effect and music calls for tests to inspect, appending them to lists in call
 * order with their arguments unchanged. Update and Dispose do nothing, so the entries outlive
 * disposal.
 */
namespace Coilclash.Engine.Tests.Audio;

/// <summary>An audio device that writes down what it is asked to do.</summary>
sealed class RecordingAudioDevice : IAudioDevice
{
    public List<(string Name, float Volume, float Pitch)> Effects { get; } = new();

    public List<(string? Name, bool Paused, float Volume)> Music { get; } = new();

    public bool IsAudible => true;

    public void PlayEffect(string name, float volume, float pitch) => Effects.Add((name, volume, pitch));

    public void SetMusic(string? name, bool paused, float volume) => Music.Add((name, paused, volume));

    public void Update(float unscaledDeltaTime)
    {
    }

    public void Dispose()
    {
    }
}
