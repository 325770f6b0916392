namespace Modules.Coilclash.LevelController;

/// <summary>The round's player has been asked for; tells a player never spawned from a dead one. Stays for the round.</summary>
public struct PLayerSpawnedTag
{
}
