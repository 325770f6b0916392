namespace Modules.LevelSpawner;

/// <summary>The entity belongs to the previous level and goes once the next level stands.</summary>
public struct CleanEntityTag { }
