namespace Modules.Coilclash.LevelController;

/// <summary>The player has won the round, on the player's head entity.</summary>
public struct LevelComplitedSignal
{
}
