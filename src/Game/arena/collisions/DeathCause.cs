namespace Modules.Coilclash.Dragons;

/// <summary>What a dragon's death came from.</summary>
public enum DeathCause
{
    /// <summary>No death (yet).</summary>
    None = 0,

    /// <summary>Its head ran into the wall ring without a shield.</summary>
    Wall = 1,

    /// <summary>Another dragon: its head ran into a longer body, or a head at least as long bit its body.</summary>
    Dragon = 2,

    /// <summary>Its head ran into an obstacle too big for it without a shield.</summary>
    Obstacle = 3,
}
