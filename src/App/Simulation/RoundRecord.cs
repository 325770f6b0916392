namespace Coilclash.App.Simulation;

/// <summary>
/// What the recorder has seen of one round so far, written by <see cref="RoundRecorderSystem"/> on
/// the round's thread and read by the runner between frames.
/// </summary>
public sealed class RoundRecord
{
    /// <summary>Won or lost once the result is in; unfinished until then.</summary>
    public RoundOutcome Outcome { get; internal set; }

    public PlayerDeath Death { get; internal set; }

    /// <summary>True once the player's death or the end of the round timer has decided the round; the figures below stand still from then on.</summary>
    public bool Decided { get; internal set; }

    public int PlayerPoints { get; internal set; }

    public int BestEnemyPoints { get; internal set; }

    /// <summary>The round timer's length and what was left of it at the last frame of play.</summary>
    public float RoundTimer { get; internal set; }

    public float TimeLeft { get; internal set; }

    /// <summary>Seconds of play until the round was decided (the round timer stands still once the player is dead).</summary>
    public float PlayedSeconds => Math.Max(0f, RoundTimer - TimeLeft);

    public bool Finished => Outcome != RoundOutcome.Unfinished;
}
