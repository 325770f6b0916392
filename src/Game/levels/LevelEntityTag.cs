namespace Modules.LevelSpawner;

/// <summary>The entity belongs to the level that is loaded now and is removed together with it.</summary>
public struct LevelEntityTag
{
}
