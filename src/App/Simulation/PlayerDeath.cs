namespace Coilclash.App.Simulation;

/// <summary>What the player's dragon died of in a round, if it died.</summary>
public enum PlayerDeath
{
    None = 0,
    Wall = 1,
    Dragon = 2,
    Obstacle = 3,
}
