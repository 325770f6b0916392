namespace Modules.Coilclash.Data;

/// <summary>The fixed geometry of the arena at level size 1; the level size scales the lengths.</summary>
public static class GameConstants
{
    /// <summary>Wall segments in the ring.</summary>
    public const int WALLS_COUNT = 60;

    /// <summary>Angle of the first wall of the ring: 5 degrees, in radians.</summary>
    public const float WALLS_ANGLE_OFFSET = 0.08726646f;

    /// <summary>Radius of the wall ring.</summary>
    public const float WALL_SPAWN_RADIUS = 74.5f;

    /// <summary>Size of the ground model, which the ring stands at the edge of.</summary>
    public const float LEVEL_PREFAB_SIZE = 150.0f;

    /// <summary>Radius within which ground decor is scattered.</summary>
    public const float GROUND_DECOR_SPAWN_RADIUS = 64.0f;

    /// <summary>Radius within which enemies, goods and obstacles are placed.</summary>
    public const float OTHER_OBJECTS_SPAWN_RADIUS = 70.775f;
}
