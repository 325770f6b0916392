namespace Modules.Coilclash.Dragons;

/// <summary>What the player's dragon died on.</summary>
public enum DeathCause
{
    None = 0,
    Wall = 1,

    /// <summary>Another dragon: its body stopped the player's head, or its head bit the player's body.</summary>
    Dragon = 2,
    Obstacle = 3,
}
