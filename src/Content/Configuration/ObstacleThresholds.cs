using Modules.Coilclash.Data;

namespace Coilclash.Content.Configuration;

/// <summary>
/// Per kind of obstacle, the length it withstands: a dragon with more body parts than this breaks
/// it, and the obstacle is outlined green while the player's dragon is that long.
/// </summary>
[Serializable]
public sealed class ObstacleThresholds
{
    [ConfigRange(0, ConfigLimits.DestroyThreshold)]
    public int Crate = 6;

    [ConfigRange(0, ConfigLimits.DestroyThreshold)]
    public int Barrel = 10;

    [ConfigRange(0, ConfigLimits.DestroyThreshold)]
    public int Rock = 16;

    [ConfigRange(0, ConfigLimits.DestroyThreshold)]
    public int Tree = 24;

    [ConfigRange(0, ConfigLimits.DestroyThreshold)]
    public int Boulder = 35;
}
