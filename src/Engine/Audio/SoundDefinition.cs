namespace Coilclash.Engine;

/// <summary>
/// A named sound the game can play: how to make its samples (called once, when an audio device
/// loads it, off the main thread), how loud it is against the others, how often it may start and
/// how many copies of it may sound at once. Music is a looping sound played as a stream.
/// </summary>
public sealed record SoundDefinition(string Name, Func<SoundClip> Make)
{
    /// <summary>Its loudness against the other sounds, 0–1, before the player's volume.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>The shortest time between two starts, seconds; a start sooner than that is dropped.</summary>
    public float MinInterval { get; init; } = 0.05f;

    /// <summary>How many copies may sound at once; another start takes over the oldest.</summary>
    public int Voices { get; init; } = 2;

    /// <summary>A music loop rather than an effect.</summary>
    public bool IsMusic { get; init; }
}
