/*
 * Checks what LevelControllerInitSystem writes in the frame a level is spawned: which stored
 * bundle becomes the current one, the starting values of the LevelRunTimeData record, the first
 * bonus delay and the link to the camera. The arena of each test runs that system alone, so no
 * other system counts a timer down before the assertions read it. The configuration, the current
 * level and the camera have to be in place before SpawnLevel, because the record is filled in the
 * frame which that call runs.
 */
using Modules.CameraUtils;
using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;
using Modules.LevelSpawner;
using Modules.Progression;

namespace Coilclash.Game.Tests.arena.level;

public class LevelControllerInitTests
{
    /// <summary>Three bundles stored in the order 3, 1, 2, told apart by their round length.</summary>
    static GameConfig ShuffledLevels()
    {
        var config = new GameConfig();
        foreach (var (id, timer) in new[] { (LevelID.Level3, 30f), (LevelID.Level1, 10f), (LevelID.Level2, 20f) })
        {
            var level = new LevelsConfigs();
            level.LocationConfig.LevelTimer = timer;
            config.LevelsConfigs[id] = level;
        }
        return config;
    }

    /// <summary>
    /// The current level is a zero-based position in stored order, not a LevelID. With the order 3,
    /// 1, 2, position 1 gives Level1 and its 10 seconds; anything below zero takes the first bundle
    /// (30) and anything past position 2 takes the last (20).
    /// </summary>
    [Theory]
    [InlineData(-3, 30f)]
    [InlineData(0, 30f)]
    [InlineData(1, 10f)]
    [InlineData(2, 20f)]
    [InlineData(3, 20f)]
    [InlineData(50, 20f)]
    public void The_level_Should_be_the_bundle_at_the_current_levels_position_in_stored_order_clamped_to_the_ends(int currentLevel, float timer)
    {
        var config = ShuffledLevels();
        using var frame = ArenaBuilder.Only(new LevelControllerInitSystem()).Config(config).Build();
        // CurrentLevel is static and not part of the configuration handed to the arena, so it has
        // to be set separately, before the level spawns.
        ProgressionInfo.CurrentLevel = currentLevel;

        frame.SpawnLevel();

        // Single relies on the three timers being distinct and throws if two match. The Same
        // checks then demand the bundle's own config objects, so copies with equal values would
        // fail.
        var chosen = config.LevelsConfigs.Values.Single(l => l.LocationConfig.LevelTimer == timer);
        var configs = frame.Filter<EcsFilter<LevelRunTimeData, CurrentLevelConfigs>>().Get2(0);
        Assert.Same(chosen.LocationConfig, configs.LocationConfig);
        Assert.Same(chosen.GoodsConfig, configs.GoodsConfig);
        Assert.Same(chosen.GroundConfig, configs.GroundConfig);
        Assert.Same(chosen.PlayerConfig, configs.PlayerConfig);
        Assert.Same(chosen.EnemiesConfigs, configs.EnemiesConfigs);
        Assert.Equal(timer, frame.LevelData.LevelTimer);
    }

    /// <summary>
    /// Each size 2 value is twice its size 1 value, so all four grow linearly. In both rows the
    /// last radius is 0.95 of the wall radius (74.5 * 0.95 = 70.775), which keeps it inside the
    /// ring.
    /// </summary>
    [Theory]
    [InlineData(1, 7.850394f, 74.5f, 64f, 70.775f)]
    [InlineData(2, 15.700788f, 149f, 128f, 141.55f)]
    public void The_arena_radii_and_the_wall_width_Should_grow_with_the_level_size(int size, float wallSize, float wallRadius, float decorRadius, float otherRadius)
    {
        using var frame = ArenaBuilder.Only(new LevelControllerInitSystem()).Config(ArenaBuilder.OneLevelConfig(size)).Build();

        frame.SpawnLevel();

        ref var data = ref frame.LevelData;
        Assert.Equal(wallSize, data.WallSize, 4);
        Assert.Equal(wallRadius, data.WallMaxSpawnRadius, 4);
        Assert.Equal(decorRadius, data.GroundDecorMaxSpawnRadius, 4);
        Assert.Equal(otherRadius, data.OtherObjectMaxSpawnRadius, 4);
    }

    [Fact]
    public void The_round_record_Should_start_from_the_configuration()
    {
        var config = ArenaBuilder.OneLevelConfig();
        config.EnemyMinSpawnRadius = 3f;
        config.ObstaclesMinSpawnRadius = 4f;
        config.GoodsMinSpawnRadius = 5f;
        config.MaxGoodsSerchingCount = 7;
        config.GoodsCollectingRadius = 2.5f;
        config.BodyPartSpawnDecrease = 3;
        config.CameraOffset = 0.5f;
        config.DragonScalingFactor = 0.1f;
        var level = config.LevelsConfigs[LevelID.Level1];
        level.LocationConfig.LevelTimer = 90f;
        level.GoodsConfig.MinFoodCount = 12;
        using var frame = ArenaBuilder.Only(new LevelControllerInitSystem()).Config(config).Build();

        var entity = frame.SpawnLevel();

        ref var data = ref frame.LevelData;
        Assert.Equal((90f, 2f, 0, 0), (data.LevelTimer, data.WinFailTaimer, data.SpawnedEnemiesCount, data.PlayerPoints));
        // Minimum radii are configured as plain distances but recorded squared, 3 becoming 9, so
        // they must be compared with squared distances.
        Assert.Equal((9f, 16f, 25f), (data.EnemyMinSpawnRadiusSqr, data.ObstaclesMinSpawnRadiusSqr, data.GoodsMinSpawnRadiusSqr));
        Assert.Equal((64, 7, 2.5f), (data.GoodsLayerMask, data.MaxGoodsSerchingCount, data.GoodsCollectingRadius));
        Assert.Equal((12, 3, 0.5f, 0.1f), (data.FoodCount, data.BodyPartSpawnDecrease, data.CameraOffset, data.DragonScalingFactor));
        Assert.False(data.PlayerDethVibroPlayed);
        Assert.Empty(data.FoodSpawningPositions);
        Assert.True(entity.Has<LevelEntityTag>());
    }

    [Fact]
    public void One_controller_entity_Should_be_made_per_spawned_level_and_none_before()
    {
        using var frame = ArenaBuilder.Only(new LevelControllerInitSystem()).Config(ArenaBuilder.OneLevelConfig()).Build();
        frame.Run(3);
        Assert.Equal(0, frame.Count<LevelRunTimeData>());

        frame.World.NewEntity().Get<LevelSpawnedSignal>();
        // The signal stands for all three frames, yet only one record results: an existing record
        // keeps the system from making another.
        frame.Run(3);
        Assert.Equal(1, frame.Count<LevelRunTimeData>());

        // The spawner removes the old level's entities; the signal still standing gives the next round its record.
        frame.Filter<EcsFilter<LevelRunTimeData>>().GetEntity(0).Destroy();
        frame.Run();
        Assert.Equal(1, frame.Count<LevelRunTimeData>());
    }

    [Fact]
    public void The_first_bonus_delay_Should_be_a_whole_number_from_the_start_of_the_range_up_to_its_end_exclusive()
    {
        var config = ArenaBuilder.OneLevelConfig();
        config.LevelsConfigs[LevelID.Level1].GoodsConfig.BonusSpawnTimeRange = new Vector2Int(2, 5);
        using var frame = ArenaBuilder.Only(new LevelControllerInitSystem()).Config(config).Build();

        var delays = new HashSet<float>();
        // One draw cannot show the range. If the values are drawn evenly, 30 draws miss one of the
        // three less than once in 50,000 runs.
        for (int i = 0; i < 30; i++)
        {
            var level = frame.SpawnLevel();
            delays.Add(frame.LevelData.BonusSpawnTimer);
            // A record left alive would block the next one, and the same delay would be read
            // again.
            level.Destroy();
        }

        Assert.Equal(new HashSet<float> { 2f, 3f, 4f }, delays);
    }

    [Fact]
    public void The_level_camera_Should_be_recorded_and_start_at_the_default_follow_offset()
    {
        var config = ArenaBuilder.OneLevelConfig();
        config.DefaultCameraOffset = new Vector3(1f, 30f, -2f);
        using var frame = ArenaBuilder.Only(new LevelControllerInitSystem()).Config(config).Build();
        var camera = new GameObject("LevelCamera").AddComponent<VirtualCam>();
        // The system finds the camera through this component, so the entity must exist before the
        // level spawns.
        frame.World.NewEntity().Get<VirtualCamera>().Camera = camera;

        frame.SpawnLevel();

        Assert.Same(camera.Transposer, frame.LevelData.CameraTransposer);
        Assert.Equal(new Vector3(1f, 30f, -2f), camera.Transposer!.FollowOffset);
    }
}
