namespace Modules.LevelSpawner;

/// <summary>The requested level has been spawned; lives one frame.</summary>
public struct LevelSpawnedSignal { }
