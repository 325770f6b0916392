namespace Modules.Coilclash.Dragons;

/// <summary>
/// Why the player's dragon died this round, on the level-controller entity: the first contact that
/// killed it (a second one in the same frame changes nothing). Gone with the level, like the round.
/// </summary>
public struct PlayerDeath
{
    public DeathCause Cause;

    /// <summary>The dragon's name, or the obstacle's kind ("Rock"); empty for the wall.</summary>
    public string By;
}
