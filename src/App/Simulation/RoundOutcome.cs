namespace Coilclash.App.Simulation;

/// <summary>How a simulated round ended.</summary>
public enum RoundOutcome
{
    /// <summary>The round reached no end within its frame budget: something in the game is stuck.</summary>
    Unfinished = 0,

    Won = 1,

    Lost = 2,
}
