namespace Modules.Coilclash.Goods;

/// <summary>The player has won, on the player's head entity: play the win effect.</summary>
public struct PlayWinVFXSignal
{
}
