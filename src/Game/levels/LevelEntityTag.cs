namespace Modules.LevelSpawner;

/// <summary>The entity belongs to the current level and is removed with it.</summary>
public struct LevelEntityTag { }
