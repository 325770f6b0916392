namespace Coilclash.App.Simulation;

/// <summary>A simulated round threw instead of reaching a result; it names the round so that it can be played again alone.</summary>
public sealed class RoundFailedException(RoundSetup round, Exception inner)
    : Exception($"Level {round.Level} round {round.Round} (seed {round.Seed}) failed: {inner.GetType().Name}: {inner.Message}", inner)
{
    public RoundSetup Round { get; } = round;
}
