/*
 * Checks the values that freshly constructed configuration objects carry, through one table of
 * named cases. Each entry pairs a delegate that builds a new object and reads something from it
 * with the expected result. The theory receives just the entry's name, looks the pair up and runs
 * the delegate, so a new default is covered by adding one entry. Small helpers fold several
 * members into a tuple, which lets a single entry check them together.
 */
using Modules.Coilclash.Data;

namespace Coilclash.Game.Tests.arena.data;

/// <summary>What a newly created configuration holds before anyone edits it.</summary>
public class ConfigDefaultsTests
{
    /// <summary>
    /// The values are delegates so that construction happens inside the running test, not while the
    /// table is built. Both sides are compared as boxed objects, so an expected number must have
    /// the member's exact type: Gap needs 5, while MovementSpeed needs 5f. The wall angle is turned
    /// from radians into degrees and rounded to four decimals, because the float conversion need
    /// not give exactly 5.
    /// </summary>
    static readonly Dictionary<string, (Func<object?> Actual, object? Expected)> _defaults = new()
    {
        ["GameConfig.LevelsConfigs is empty"] = (() => new GameConfig().LevelsConfigs.Count, 0),
        ["GameConfig.DragonScalingFactor"] = (() => new GameConfig().DragonScalingFactor, 0.02f),
        ["GameConfig.DefaultCameraOffset"] = (() => new GameConfig().DefaultCameraOffset, new Vector3(0f, 25f, 0f)),
        ["GameConfig.EnemyMinSpawnRadius"] = (() => new GameConfig().EnemyMinSpawnRadius, 15f),
        ["GameConfig.ObstaclesMinSpawnRadius"] = (() => new GameConfig().ObstaclesMinSpawnRadius, 15f),
        ["GameConfig.GoodsMinSpawnRadius"] = (() => new GameConfig().GoodsMinSpawnRadius, 15f),
        ["GameConfig.MaxGoodsSerchingCount"] = (() => new GameConfig().MaxGoodsSerchingCount, 15),
        ["GameConfig.GoodsCollectingRadius"] = (() => new GameConfig().GoodsCollectingRadius, 2f),
        ["GameConfig.DethVFXPrefab is unset"] = (() => new GameConfig().DethVFXPrefab, null),
        ["GameConfig.BodyPartSpawnDecrease"] = (() => new GameConfig().BodyPartSpawnDecrease, 2),
        ["GameConfig.CameraOffset"] = (() => new GameConfig().CameraOffset, 0.02f),
        ["GameConfig.CountrySprite is empty"] = (() => new GameConfig().CountrySprite.Count, 0),
        ["GameConfig.Names is empty"] = (() => new GameConfig().Names.Count, 0),

        ["LocationConfig.LevelTimer"] = (() => new LocationConfig().LevelTimer, 300f),
        ["LocationConfig.LevelSize"] = (() => new LocationConfig().LevelSize, 1),
        ["LocationConfig.WallPrefab is unset"] = (() => new LocationConfig().WallPrefab, null),
        ["LocationConfig.EnemiesCount"] = (() => new LocationConfig().EnemiesCount, 10),

        ["PlayerConfig templates are unset"] = (() => Templates(new PlayerConfig()), (0, 0, 0, 0)),
        ["PlayerConfig.MovementSpeed"] = (() => new PlayerConfig().MovementSpeed, 5f),
        ["PlayerConfig.RotationSpeed"] = (() => new PlayerConfig().RotationSpeed, 3f),
        ["PlayerConfig.Gap"] = (() => new PlayerConfig().Gap, 5),
        ["PlayerConfig.BodySegmentsCount"] = (() => new PlayerConfig().BodySegmentsCount, 1),
        ["EnemyConfig templates are unset"] = (() => Templates(new EnemyConfig()), (0, 0, 0, 0)),
        ["EnemyConfig dragon values"] = (() => Dragon(new EnemyConfig()), (5f, 3f, 5, 1)),
        ["EnemyConfig.EnemyAI"] = (() => new EnemyConfig().EnemyAI, EnemyAI.Easy),
        ["EnemyConfig.TimeToChangeDirection"] = (() => new EnemyConfig().TimeToChangeDirection, 2f),
        ["EnemyConfig.GoodsSerchRadius"] = (() => new EnemyConfig().GoodsSerchRadius, 10f),
        ["EnemyConfig.ObstacleSerchingDistance"] = (() => new EnemyConfig().ObstacleSerchingDistance, 5f),

        ["GoodsConfig.FoodPrefab is unset"] = (() => new GoodsConfig().FoodPrefab, null),
        ["GoodsConfig.BonusPrefabs holds one unset entry"] = (() => Unset(new GoodsConfig().BonusPrefabs), (1, 1)),
        ["GoodsConfig.MinFoodCount"] = (() => new GoodsConfig().MinFoodCount, 20),
        ["GoodsConfig.MaxBonusCount"] = (() => new GoodsConfig().MaxBonusCount, 10),
        ["GoodsConfig.BonusSpawnTimeRange"] = (() => new GoodsConfig().BonusSpawnTimeRange, new Vector2Int(1, 2)),

        ["GroundConfig.ObstaclesCount"] = (() => new GroundConfig().ObstaclesCount, 0),
        ["GroundConfig.ObstaclePrefabs holds one unset entry"] = (() => Unset(new GroundConfig().ObstaclePrefabs), (1, 1)),
        ["GroundConfig.GroundDecorCount"] = (() => new GroundConfig().GroundDecorCount, 0),
        ["GroundConfig.GroundDecorPrefabs holds one unset entry"] = (() => Unset(new GroundConfig().GroundDecorPrefabs), (1, 1)),

        ["LevelsConfigs holds a new part of each kind"] = (() => Parts(new LevelsConfigs()), (true, true, true, true)),
        ["LevelsConfigs holds one new enemy config"] = (() => Dragon(Assert.Single(new LevelsConfigs().EnemiesConfigs)), (5f, 3f, 5, 1)),
        ["LevelsConfigs share no part with each other"] = (() => Shared(new LevelsConfigs(), new LevelsConfigs()), false),
        ["Game configs share no level bundles"] = (() => ReferenceEquals(new GameConfig().LevelsConfigs, new GameConfig().LevelsConfigs), false),

        ["the first wall stands 5 degrees round"] = (() => MathF.Round(GameConstants.WALLS_ANGLE_OFFSET * 180f / MathF.PI, 4), 5f),
    };

    /// <summary>
    /// Gives 1 for a template that is set and 0 for one that is null, in the order head, body,
    /// legs, tail. A config with just its head set would give (1, 0, 0, 0), so a failure shows
    /// which template differs.
    /// </summary>
    static (int, int, int, int) Templates(DragonConfig c)
        => (c.HeadPrefab is null ? 0 : 1, c.BodyPrefab is null ? 0 : 1, c.LegsPrefab is null ? 0 : 1, c.TailPrefab is null ? 0 : 1);

    /// <summary>
    /// Takes the base type, so the player and enemy configurations are held to the same four
    /// values: speed 5, rotation 3, gap 5 and one body segment.
    /// </summary>
    static (float, float, int, int) Dragon(DragonConfig c) => (c.MovementSpeed, c.RotationSpeed, c.Gap, c.BodySegmentsCount);

    /// <summary>
    /// Returns the length together with the number of null entries, since neither is enough alone.
    /// One null entry gives (1, 1), an empty list (0, 0) and one filled entry (1, 0).
    /// </summary>
    static (int Count, int Unset) Unset<T>(List<T?> list) where T : class => (list.Count, list.Count(t => t is null));

    /// <summary>
    /// Reports each part separately, so a failed comparison shows by position which one was null.
    /// </summary>
    static (bool, bool, bool, bool) Parts(LevelsConfigs b)
        => (b.LocationConfig is not null, b.PlayerConfig is not null, b.GoodsConfig is not null, b.GroundConfig is not null);

    /// <summary>
    /// True as soon as one part is the same instance in both bundles. Lists and their contents are
    /// compared separately where both matter, because two different lists could still hold the same
    /// enemy config. Both bundles need at least one enemy, or the index 0 would throw; a new bundle
    /// has exactly one.
    /// </summary>
    static bool Shared(LevelsConfigs a, LevelsConfigs b)
        => ReferenceEquals(a.LocationConfig, b.LocationConfig) || ReferenceEquals(a.PlayerConfig, b.PlayerConfig)
            || ReferenceEquals(a.EnemiesConfigs, b.EnemiesConfigs) || ReferenceEquals(a.EnemiesConfigs[0], b.EnemiesConfigs[0])
            || ReferenceEquals(a.GoodsConfig, b.GoodsConfig) || ReferenceEquals(a.GoodsConfig.BonusPrefabs, b.GoodsConfig.BonusPrefabs)
            || ReferenceEquals(a.GroundConfig, b.GroundConfig);

    /// <summary>
    /// Hands out names, not the pairs themselves: strings can be serialized by the test runner,
    /// which lets it list each default as a case of its own, while delegates cannot.
    /// </summary>
    public static TheoryData<string> Defaults
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in _defaults.Keys) data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_new_configuration_Should_start_with_its_default(string value)
    {
        // The name comes from the keys of this same table, so the lookup finds an entry for each
        // generated case.
        var (actual, expected) = _defaults[value];

        // The configuration is built by this call, so a constructor that throws fails the case
        // being run and leaves the others alone.
        Assert.Equal(expected, actual());
    }
}
