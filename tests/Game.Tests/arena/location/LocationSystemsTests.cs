/*
 * Checks the systems that fill and dress the arena: the wall ring, ground decor, obstacles, the
 * ground's size, obstacle outlines and the breaking of an obstacle. Most tests build on
 * Controlled, which puts LevelControllerInitSystem and LevelObjectsCountProcessing ahead of the
 * tested systems. A short count thus raises a request, and the spawner that follows answers it in
 * the same frame, until the count is full. The outline tests need no level and run their system
 * alone. Placement is partly random, so those tests check bounds and counts instead of exact
 * spots.
 */
using Coilclash.Game.Tests.arena.level;
using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.EventGroup;
using Modules.Utils;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.location;

public class LocationSystemsTests
{
    /// <summary>One level of the given size with only what the test asks for to fill.</summary>
    static GameConfig Config(int levelSize = 1)
    {
        var config = ArenaBuilder.OneLevelConfig(levelSize);
        var level = config.LevelsConfigs[LevelID.Level1];
        // Enemies, food and bonuses are set to zero so that the counting system raises no requests
        // for them.
        level.LocationConfig.EnemiesCount = 0;
        level.GoodsConfig.MinFoodCount = 0;
        level.GoodsConfig.MaxBonusCount = 0;
        return config;
    }

    /// <summary>
    /// Keep this order. The record must exist before counts are compared, and requests must be
    /// raised before the location systems run, or the first object would appear a frame later than
    /// the tests expect.
    /// </summary>
    static Arena Controlled(GameConfig config, params IEcsSystem[] location) =>
        ArenaBuilder.Only([new LevelControllerInitSystem(), new LevelObjectsCountProcessing(), .. location]).Config(config).Build();

    /// <summary>
    /// Returns the transforms in filter order. The wall test relies on this matching the order in
    /// which the walls were made.
    /// </summary>
    static List<Transform> Views<T>(Arena frame) where T : struct
    {
        var filter = frame.Filter<EcsFilter<UnityView, T>>();
        return Enumerable.Range(0, filter.GetEntitiesCount()).Select(i => filter.Get1(i).Transform).ToList();
    }

    /// <summary>
    /// Measured from the X axis towards Z. Atan2 gives -180 to 180, and the shift and remainder
    /// bring it into 0 to 360: a point on the negative Z axis gives -90 and becomes 270.
    /// </summary>
    static float AngleDegrees(Vector3 p) => (MathF.Atan2(p.Z, p.X) * 180f / MathF.PI + 360f) % 360f;

    [Theory]
    [InlineData(1, 74.5f, 7.850394f)]
    [InlineData(2, 149f, 15.700788f)]
    public void The_wall_ring_Should_grow_one_wall_a_frame_to_sixty_facing_the_centre(int levelSize, float radius, float wallSize)
    {
        using var frame = Controlled(Config(levelSize), new LocationWallsSpawnProcessing());

        frame.SpawnLevel();
        Assert.Single(Views<Wall>(frame));
        // The spawn frame made the first wall, so 58 more frames give 59. The 20 after that are
        // far more than the last wall needs and would expose a ring that grows past 60.
        frame.Run(58);
        Assert.Equal(59, Views<Wall>(frame).Count);
        frame.Run(20);

        var walls = Views<Wall>(frame);
        Assert.Equal(60, walls.Count);
        for (int k = 0; k < walls.Count; k++)
        {
            var position = walls[k].position;
            Assert.Equal(0f, position.Y, 4);
            Assert.Equal(radius, new Vector2(position.X, position.Z).Length(), 3);
            // Wall k stands at 5 + 6k degrees, from 5 for the first to 359 for the last.
            Assert.Equal(5f + 6f * k, AngleDegrees(position), 2);
            // The dot product of unit vectors is 1 when they point the same way; 0.9999 allows an
            // error of about 0.8 degrees.
            Assert.True(Vector3.Dot(walls[k].forward, -Vector3.Normalize(position)) > 0.9999f, $"wall {k} does not face the centre");
            // Only the width follows the level size. Height and depth are the same in both rows.
            Assert.Equal(new Vector3(wallSize, 4f, 0.5f), walls[k].localScale);
            Assert.Null(walls[k].parent);
        }
        if (levelSize == 1)
        {
            Assert.Equal(74.22f, walls[0].position.X, 2);
            Assert.Equal(6.49f, walls[0].position.Z, 2);
            Assert.Equal(7.850394f, walls[0].localScale.X, 5);
        }
    }

    [Fact]
    public void A_lost_wall_Should_be_rebuilt_at_the_angle_of_the_count_then()
    {
        using var frame = Controlled(Config(), new LocationWallsSpawnProcessing());
        frame.SpawnLevel();
        frame.Run(70);

        // The first wall, at 5 degrees, is removed, which leaves 59. The angle comes from the
        // count and not from the gap, so the new wall lands at 5 + 6 * 59 = 359 degrees, beside
        // the one already there, and the gap stays open.
        frame.Filter<EcsFilter<Wall>>().GetEntity(0).Destroy();
        frame.Run();

        var walls = Views<Wall>(frame);
        Assert.Equal(60, walls.Count);
        Assert.Equal(2, walls.Count(w => MathF.Abs(AngleDegrees(w.position) - 359f) < 0.01f));
    }

    /// <summary>
    /// The batch is half the configured count, not half of what is missing, so an odd count
    /// overshoots: 5 gives 3, is still short, and gets 3 more for 6 in all. An even 4 ends exactly
    /// at 4.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 6)]
    [InlineData(4, 2, 4)]
    [InlineData(1, 1, 1)]
    public void Each_decor_request_Should_place_half_the_count_rounded_up(int decorCount, int afterFirst, int atEnd)
    {
        var config = Config();
        var ground = config.LevelsConfigs[LevelID.Level1].GroundConfig;
        ground.GroundDecorCount = decorCount;
        ground.GroundDecorPrefabs = [LocationTemplates.Decor(new Vector3(2f))];
        using var frame = Controlled(config, new GroundDecorSpawnProcessing());

        frame.SpawnLevel();
        Assert.Equal(afterFirst, Views<GroundDecor>(frame).Count);
        frame.Run(5);

        var decor = Views<GroundDecor>(frame);
        Assert.Equal(atEnd, decor.Count);
        foreach (var item in decor)
        {
            Assert.Equal(0f, item.position.Y);
            Assert.True(new Vector2(item.position.X, item.position.Z).Length() <= 64f + 1e-3f);
            Assert.Equal(0f, item.eulerAngles.X, 3);
            Assert.Equal(0f, item.eulerAngles.Z, 3);
            // The random size is applied to the child model, evenly on all axes, while the root
            // keeps a scale of one.
            Assert.Equal(Vector3.One, item.localScale);
            var model = item.GetChild(0).localScale;
            Assert.Equal(model.X, model.Y);
            Assert.Equal(model.X, model.Z);
            // The bounds are a tenth and the whole of the 2 passed to the decor template, with a
            // little room for rounding.
            Assert.InRange(model.X, 0.2f - 1e-5f, 2f + 1e-5f);
            Assert.Null(item.parent);
        }
        // Guards against one size being used for all pieces. With a single piece there is nothing
        // to compare.
        Assert.True(decor.Select(d => d.GetChild(0).localScale.X).Distinct().Count() > 1 || atEnd == 1);
    }

    static GameConfig ObstacleConfig(int count, float minRadius = 15f)
    {
        var config = Config();
        config.ObstaclesMinSpawnRadius = minRadius;
        var ground = config.LevelsConfigs[LevelID.Level1].GroundConfig;
        ground.ObstaclesCount = count;
        ground.ObstaclePrefabs = [LocationTemplates.Obstacle(height: 1.5f)];
        return config;
    }

    [Fact]
    public void Obstacles_Should_stand_outside_the_players_distance_within_the_arena_at_the_templates_height()
    {
        using var frame = Controlled(ObstacleConfig(count: 6), new ObstaclesSpawnProcessing());
        var player = new Vector3(10f, 0f, 5f);
        // A StartBodyCount of 0 leaves no shortfall, so the dragon is not asked to grow during the
        // run.
        frame.Dragon(new(DragonIds.Player) { Parts = 4, StartBodyCount = 0, At = player });

        frame.SpawnLevel();
        // A candidate too close to the player is dropped and places nothing, so filling the count
        // can take extra frames. 120 leave room for that.
        frame.Run(120);

        var obstacles = Views<Obstacle>(frame);
        Assert.Equal(6, obstacles.Count);
        foreach (var obstacle in obstacles)
        {
            var p = obstacle.position;
            // 225 is the square of the 15 that ObstacleConfig sets by default.
            Assert.True(Vector3.DistanceSquared(player, p) >= 225f, $"obstacle at {p} is too close to the player");
            Assert.True(new Vector2(p.X, p.Z).Length() <= 70.775f + 1e-3f);
            Assert.Equal(1.5f, p.Y, 5);
            Assert.InRange(obstacle.eulerAngles.Y, -1e-3f, 180f + 1e-3f);
            Assert.Null(obstacle.parent);
        }
    }

    /// <summary>
    /// The spawner measures its distance from the player and places nothing when there is none,
    /// even though the count is short throughout.
    /// </summary>
    [Fact]
    public void No_obstacle_Should_be_placed_without_a_player()
    {
        using var frame = Controlled(ObstacleConfig(count: 6), new ObstaclesSpawnProcessing());
        frame.SpawnLevel();

        frame.Run(120);

        Assert.Empty(Views<Obstacle>(frame));
    }

    [Fact]
    public void A_candidate_within_the_players_distance_Should_place_nothing()
    {
        // The whole arena lies within this distance of the player, so every candidate is dropped.
        using var frame = Controlled(ObstacleConfig(count: 6, minRadius: 200f), new ObstaclesSpawnProcessing());
        frame.Dragon(new(DragonIds.Player) { Parts = 4, StartBodyCount = 0 });
        frame.SpawnLevel();
        bool requested = false;
        frame.BeforeEndFrame = () => requested |= frame.Count<ObstaclesSpawningSignal>() > 0;

        frame.Run(120);

        // Without this check the empty result could also mean that nothing had ever been
        // requested.
        Assert.True(requested);
        Assert.Empty(Views<Obstacle>(frame));
    }

    [Fact]
    public void The_ground_Should_take_the_level_size_when_play_starts_and_not_before()
    {
        using var frame = Controlled(Config(levelSize: 2), new LocationGroundInitSystem());
        var ground = EngineObject.Instantiate(LocationTemplates.Ground());
        ground.Spawn(frame.World.NewEntity(), frame.World);
        frame.SpawnLevel();
        frame.Run(5);
        Assert.Equal(new Vector3(1f, 0.3f, 1f), ground.transform.localScale);

        StateFactory.CreateState<GamePlayState>(frame.World);
        // The play state is what triggers the resize: the five frames above leave the ground alone
        // although the level exists. Only X and Z take the level size, and the thickness of 0.3
        // stays.
        frame.Run();

        Assert.Equal(new Vector3(2f, 0.3f, 2f), ground.transform.localScale);
    }

    /// <summary>
    /// The player needs more parts than the threshold: 6 against 5 is green, while an equal 5 is
    /// still red.
    /// </summary>
    [Theory]
    [InlineData(6, 1f, 0f)]
    [InlineData(5, 0f, 1f)]
    public void An_obstacle_Should_be_outlined_green_when_the_player_is_long_enough_to_break_it_and_red_otherwise(int bodyParts, float green, float red)
    {
        using var frame = ArenaBuilder.Only(new ObstacleOutlineProcessing()).Config(Config()).Build();
        var template = LocationTemplates.Obstacle(destroyThreshold: 5);
        // Blue is neither of the two results, so a colour left untouched cannot pass for a correct
        // one.
        foreach (var material in template._viewRenderers.SelectMany(r => r.sharedMaterials)) material.SetColor(Material.OutlineColorProperty, Color.blue);
        var obstacle = EngineObject.Instantiate(template);
        obstacle.Spawn(frame.World.NewEntity(), frame.World);
        frame.Dragon(new(DragonIds.Player) { Parts = bodyParts });

        frame.Run();

        var expected = new Color(red, green, 0f, 1f);
        var renderers = obstacle._viewRenderers;
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers.SelectMany(r => r.materials), m => Assert.Equal(expected, m.GetColor(Material.OutlineColorProperty)));
        // The template's materials, shared with every copy, stay as they were.
        Assert.All(template._viewRenderers.SelectMany(r => r.sharedMaterials), m => Assert.Equal(Color.blue, m.GetColor(Material.OutlineColorProperty)));
    }

    [Fact]
    public void The_outline_Should_turn_green_as_the_player_grows()
    {
        using var frame = ArenaBuilder.Only(new ObstacleOutlineProcessing()).Config(Config()).Build();
        var obstacle = EngineObject.Instantiate(LocationTemplates.Obstacle(destroyThreshold: 5));
        obstacle.Spawn(frame.World.NewEntity(), frame.World);
        var player = frame.Dragon(new(DragonIds.Player) { Parts = 5 });
        frame.Run();
        Assert.Equal(Color.red, obstacle._viewRenderers[0].materials[0].GetColor(Material.OutlineColorProperty));

        // Only the number of parts matters here, so any transform will do as the sixth. The
        // obstacle is already red, which shows that the colour is decided again after the first
        // frame.
        player.Get<Modules.Coilclash.Dragons.DragonHead>().BodyParts.Add(obstacle.transform);
        frame.Run();

        Assert.Equal(Color.green, obstacle._viewRenderers[0].materials[0].GetColor(Material.OutlineColorProperty));
    }

    [Fact]
    public void A_broken_obstacle_Should_stop_counting_at_once_shrink_in_a_puff_be_replaced_and_leave_after_its_delay()
    {
        using var frame = Controlled(ObstacleConfig(count: 1), new ObstaclesSpawnProcessing(), new ObstacleVFXProcessing(), new TimedDestructorSystem());
        frame.Dragon(new(DragonIds.Player) { Parts = 4, StartBodyCount = 0 });
        frame.SpawnLevel();
        frame.Run(60);
        var broken = frame.Filter<EcsFilter<Obstacle>>().GetEntity(0);
        var view = broken.Get<UnityView>().GameObject;
        ref var parts = ref broken.Get<Obstacle>();
        // Both objects are fetched before the signal is raised, because breaking takes the
        // Obstacle component off the entity and they could not be reached through it afterwards.
        var puff = parts.PuffVFX!;
        var shrinking = parts.View!;

        broken.Get<ObstaclePlayVFXSignal>();
        int counted = -1;
        // Uses the same filter rule as the counting system, where walls are left out, so 0 means
        // the obstacle no longer fills a place.
        frame.BeforeEndFrame = () => counted = frame.CountOf<EcsFilter<Obstacle>.Exclude<Wall>>();
        frame.Run();

        Assert.Equal(0, counted);
        Assert.False(broken.Has<ObstaclePlayVFXSignal>());
        // The delay of 0.4 seconds has already lost one frame, because the destructor runs after
        // the effect system in the same frame.
        Assert.Equal(0.4f - 1f / 60f, broken.Get<DestroyTag>().DestroyTime, 4);
        Assert.True(puff.isPlaying);

        // Counting runs before the effect system, so the loss is noticed only in this frame, which
        // also places the replacement. The broken view is still there beside it.
        frame.Run();
        Assert.Equal(1, frame.Count<Obstacle>());
        Assert.True(EngineObject.IsAlive(view));

        frame.Game.RunFrames(15);
        Assert.Equal(new Vector3(0.04f), shrinking.localScale);

        // 0.4 seconds are 24 frames. Two have run since the signal, so 21 more make 23 and the
        // entity still lives; the 24th removes it. The 15 engine frames above do not count towards
        // this.
        frame.Run(21);
        Assert.True(broken.IsAlive());
        frame.Run();
        Assert.False(broken.IsAlive());
        // The entity is gone already, but its view is checked only after one more engine frame has
        // carried out the destruction.
        frame.Game.RunFrames(1);
        Assert.False(EngineObject.IsAlive(view));
        Assert.Equal(1, frame.Count<Obstacle>());
    }
}
