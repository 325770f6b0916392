using Modules.Coilclash.Location.EntityTemplates;

namespace Modules.Coilclash.Data;

/// <summary>What stands on the ground of one level: obstacles to avoid or break, and decor.</summary>
[Serializable]
public sealed class GroundConfig
{
    /// <summary>Obstacles kept in the arena.</summary>
    [ConfigRange(0, ConfigLimits.Obstacles)]
    public int ObstaclesCount;

    /// <summary>The obstacle templates. A new config holds one slot to fill.</summary>
    public List<ObstacleTemplate?> ObstaclePrefabs = [null];

    /// <summary>Decor items kept on the ground.</summary>
    [ConfigRange(0, ConfigLimits.Decor)]
    public int GroundDecorCount;

    /// <summary>The decor templates. A new config holds one slot to fill.</summary>
    public List<GroundDecorTemplate?> GroundDecorPrefabs = [null];
}
