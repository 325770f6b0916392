namespace Modules.Coilclash.Dragons;

/// <summary>The dragons the player's dragon has killed this round, on the level-controller entity.</summary>
public struct PlayerBites
{
    public int Count;

    /// <summary>The name of the last dragon killed.</summary>
    public string LastVictim;
}
