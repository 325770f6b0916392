namespace Coilclash.Engine;

/// <summary>
/// What plays the game's sounds: the window host's speakers, or nothing. The main thread calls
/// every member; a device loads its sounds in its own time and stays silent until they are in,
/// so that no call ever waits on the audio hardware.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Whether sounds are heard: an output is open and the sounds are loaded.</summary>
    bool IsAudible { get; }

    /// <summary>Starts one copy of an effect at a volume (0–1) and a pitch (1 as made).</summary>
    void PlayEffect(string name, float volume, float pitch);

    /// <summary>The music that should sound now (none when null), whether it is held, and its volume (0–1); called on every change.</summary>
    void SetMusic(string? name, bool paused, float volume);

    /// <summary>Once a frame: keeps the music stream fed and its fades moving.</summary>
    void Update(float unscaledDeltaTime);
}
