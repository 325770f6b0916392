using Modules.Coilclash.Location.EntityTemplates;

namespace Modules.Coilclash.Data;

/// <summary>
/// The arena's tunables: the bundle of every level, and the values shared by all levels. Arena
/// systems receive it by injection; the level controller copies what a round needs into the
/// round's own records when the round begins.
/// </summary>
public sealed partial class GameConfig : ConfigAsset
{
    /// <summary>The level bundles; a level number picks the key at that position.</summary>
    public LevelConfig LevelsConfigs = new();

    /// <summary>Scale added per body part: a dragon with n parts has scale 1 + n × this.</summary>
    [ConfigRange(0, ConfigLimits.Scaling)]
    public float DragonScalingFactor = 0.02f;

    /// <summary>Follow offset of the level camera when a round begins.</summary>
    [ConfigRange(-ConfigLimits.CameraReach, ConfigLimits.CameraReach)]
    public Vector3 DefaultCameraOffset = new(0f, 25f, 0f);

    /// <summary>Least distance between the player and a new enemy.</summary>
    [ConfigRange(0, ConfigLimits.Distance)]
    public float EnemyMinSpawnRadius = 15f;

    /// <summary>Least distance between the player and a new obstacle.</summary>
    [ConfigRange(0, ConfigLimits.Distance)]
    public float ObstaclesMinSpawnRadius = 15f;

    /// <summary>Least distance between the player and a new good placed at random.</summary>
    [ConfigRange(0, ConfigLimits.Distance)]
    public float GoodsMinSpawnRadius = 15f;

    /// <summary>Slots of the hit buffer of goods queries; at least 1.</summary>
    [ConfigRange(1, ConfigLimits.GoodsHits)]
    public int MaxGoodsSerchingCount = 15;

    /// <summary>Pick-up diameter at scale 1.</summary>
    [ConfigRange(0, ConfigLimits.PickUp)]
    public float GoodsCollectingRadius = 2f;

    /// <summary>The effect left where a dragon died.</summary>
    public DethVFXTemplate? DethVFXPrefab;

    /// <summary>Points per body segment.</summary>
    [ConfigRange(0, ConfigLimits.PointsPerSegment)]
    public int BodyPartSpawnDecrease = 2;

    /// <summary>Height added to the camera's follow offset each time the player's dragon grows.</summary>
    [ConfigRange(0, ConfigLimits.CameraRise)]
    public float CameraOffset = 0.02f;

    /// <summary>Flags; each enemy shows one at random.</summary>
    public List<Sprite> CountrySprite = [];

    /// <summary>Enemy names; each enemy takes one at random, followed by its spawn number.</summary>
    public List<string> Names = [];
}
