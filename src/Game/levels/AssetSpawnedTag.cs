namespace Modules.LevelSpawner;

/// <summary>The level template of this load request has been instantiated.</summary>
public struct AssetSpawnedTag { }
