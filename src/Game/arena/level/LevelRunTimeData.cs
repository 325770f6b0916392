using Modules.Coilclash.Data;

namespace Modules.Coilclash.LevelController;

/// <summary>
/// The round's own values, on the level-controller entity: radii worked out from the level size,
/// timers, counters, copies of the shared tunables, and the food left by dead dragons.
/// </summary>
public struct LevelRunTimeData
{
    /// <summary>Seconds to the next bonus spawn attempt.</summary>
    public float BonusSpawnTimer;

    /// <summary>Width of one wall segment.</summary>
    public float WallSize;

    public float WallMaxSpawnRadius;
    public float GroundDecorMaxSpawnRadius;

    /// <summary>Radius for placing enemies, goods and obstacles at random.</summary>
    public float OtherObjectMaxSpawnRadius;

    /// <summary>The level camera's body stage, whose follow offset rises as the player grows; none when the camera has another kind.</summary>
    public CameraTransposer? CameraTransposer;

    /// <summary>Scale per body part.</summary>
    public float DragonScalingFactor;

    /// <summary>Remaining round time, seconds.</summary>
    public float LevelTimer;

    /// <summary>Seconds left before the round-end signal once the round is decided.</summary>
    public float WinFailTaimer;

    /// <summary>Enemies spawned so far this round: the next enemy's id and name number.</summary>
    public int SpawnedEnemiesCount;

    public int PlayerPoints;

    public float EnemyMinSpawnRadiusSqr;
    public float ObstaclesMinSpawnRadiusSqr;
    public float GoodsMinSpawnRadiusSqr;

    public int GoodsLayerMask;
    public int MaxGoodsSerchingCount;

    /// <summary>Pick-up diameter at scale 1.</summary>
    public float GoodsCollectingRadius;

    /// <summary>The player's death haptic has played.</summary>
    public bool PlayerDethVibroPlayed;

    /// <summary>Food items to keep on the ground.</summary>
    public int FoodCount;

    /// <summary>Per dead dragon, the positions of its parts in chain order, still to be turned into food.</summary>
    public Queue<Queue<Vector3>> FoodSpawningPositions;

    /// <summary>Points per body segment.</summary>
    public int BodyPartSpawnDecrease;

    /// <summary>Camera height step per growth of the player.</summary>
    public float CameraOffset;
}
