namespace Modules.Coilclash.Player;

/// <summary>Asks for the player's dragon, on the level-controller entity.</summary>
public struct PlayerSpawningSignal
{
}
