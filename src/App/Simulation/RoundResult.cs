namespace Coilclash.App.Simulation;

/// <summary>
/// What one simulated round came to. Points are read when the round was decided (the player's death
/// or the end of the round timer); <see cref="Seconds"/> is the play time until then; <see cref="Frames"/>
/// counts every engine frame from start-up to the outcome; <see cref="Errors"/> counts the errors the
/// game logged.
/// </summary>
public sealed record RoundResult(
    RoundSetup Setup,
    RoundOutcome Outcome,
    PlayerDeath Death,
    int PlayerPoints,
    int BestEnemyPoints,
    float Seconds,
    int Frames,
    int Errors = 0,
    string? FirstError = null)
{
    public int Level => Setup.Level;
}
