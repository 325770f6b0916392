namespace Modules.Coilclash.LevelController;

/// <summary>The player's dragon has died and the round is lost, on the level-controller entity.</summary>
public struct LevelFaildSignal
{
}
