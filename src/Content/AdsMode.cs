namespace Coilclash.Content;

/// <summary>What serves the game's ads.</summary>
public enum AdsMode
{
    /// <summary>The MAX provider over the simulated ad network, with the consent dialog at start-up.</summary>
    Simulated,

    /// <summary>A stand-in provider that has every ad ready and ends it at once; nothing is shown.</summary>
    Fake,

    /// <summary>No ads at all: none is ever available, no banner, no consent dialog.</summary>
    Off,
}
