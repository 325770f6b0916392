namespace Modules.LevelSpawner;

/// <summary>A request to spawn the level with number <see cref="LevelID"/>; lives one frame.</summary>
public struct SpawnLevelSignal
{
    public int LevelID;
}
