using Modules.Coilclash.Location.EntityTemplates;

namespace Modules.Coilclash.Data;

/// <summary>The arena of one level: how long a round lasts, how big the arena is, what fences it, how many enemies roam it.</summary>
[Serializable]
public sealed class LocationConfig
{
    /// <summary>Round length in seconds.</summary>
    [ConfigRange(0, ConfigLimits.Seconds)]
    public float LevelTimer = 300f;

    /// <summary>Multiplies the ground, the wall ring and the spawn radii.</summary>
    [ConfigRange(1, ConfigLimits.LevelSize)]
    public int LevelSize = 1;

    /// <summary>One segment of the wall ring.</summary>
    public WallTemplate? WallPrefab;

    /// <summary>Enemies kept alive; a dead one is replaced.</summary>
    [ConfigRange(0, ConfigLimits.Enemies)]
    public int EnemiesCount = 10;
}
