/*
 * Checks how LevelObjectsCountProcessing keeps a running level supplied and decides how a round
 * ends. Every test shares the setup of the constructor: LevelControllerInitSystem creates the
 * level record, then the tested system compares entity counts and timers with it and raises
 * signals. No spawner runs here, so a request never turns into an object, and tests add the
 * entities they want counted by hand. Signals are observed through BeforeEndFrame, inside the
 * frame that raised them. Timed behaviour is checked by counting frames of a sixtieth of a second.
 */
using Coilclash.Game.Tests.arena.dragons;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Dragons.EntityTemplates;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.EventGroup;

namespace Coilclash.Game.Tests.arena.level;

public class LevelObjectsCountTests : IDisposable
{
    /// <summary>
    /// Seconds in one frame. It serves as slack in the range checks, where a timer may already have
    /// lost a frame or gone just below zero.
    /// </summary>
    const float Dt = 1f / 60f;

    readonly Arena _frame;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so a test may change the configuration
    /// or the arena without affecting another.
    /// </summary>
    public LevelObjectsCountTests()
    {
        var config = ArenaBuilder.OneLevelConfig();
        var level = config.LevelsConfigs[LevelID.Level1];
        // Nothing to top up unless a test asks for it.
        level.LocationConfig.EnemiesCount = 0;
        level.GoodsConfig.MinFoodCount = 0;
        level.GoodsConfig.MaxBonusCount = 0;
        level.GoodsConfig.FoodPrefab = GameObject.CreateTemplate("Food").AddComponent<GoodsTemplate>();
        // The order matters: the record is created first, so the counting system can already raise
        // its requests in the frame that spawns the level.
        _frame = ArenaBuilder.Only(new LevelControllerInitSystem(), new LevelObjectsCountProcessing()).Config(config).Build();
    }

    public void Dispose() => _frame.Dispose();

    /// <summary>
    /// The timer is set first because the record copies it when the level spawns. Play begins only
    /// after SpawnLevel has run its frame, so the round timer is still whole on return and a wait
    /// counted from here starts at zero.
    /// </summary>
    EcsEntity StartRound(float levelTimer = 300f)
    {
        _frame.Level1.LocationConfig.LevelTimer = levelTimer;
        var level = _frame.SpawnLevel();
        StateFactory.CreateState<GamePlayState>(_frame.World);
        return level;
    }

    bool Seen<T>() where T : struct => _frame.Count<T>() > 0;

    /// <summary>
    /// A full ring is 60 walls. At 59 a request stands, and at 60 or more none does. No play state
    /// is created, so the request does not depend on one.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(60, false)]
    [InlineData(61, false)]
    public void A_wall_request_Should_stand_exactly_while_the_ring_is_short(int walls, bool requested)
    {
        _frame.Add<Wall>(walls);
        bool seen = false;
        _frame.BeforeEndFrame = () => seen = Seen<WallSpawningSignal>();

        _frame.SpawnLevel();

        Assert.Equal(requested, seen);
    }

    [Fact]
    public void Short_counts_Should_raise_their_requests_and_full_counts_none()
    {
        var ground = _frame.Level1.GroundConfig;
        ground.GroundDecorCount = 2;
        ground.ObstaclesCount = 2;
        _frame.Level1.LocationConfig.EnemiesCount = 1;
        _frame.Level1.GoodsConfig.MinFoodCount = 3;
        _frame.Add<Wall>(60);
        _frame.Add<GroundDecor>(1);
        // A wall that is also an obstacle is not counted as one.
        var wallObstacle = _frame.World.NewEntity();
        wallObstacle.Get<Wall>();
        wallObstacle.Get<Obstacle>();
        // This makes one countable obstacle of the two wanted. Were the wall counted too, the
        // total would be 2 and the obstacle request expected below would be missing.
        _frame.Add<Obstacle>(1);
        _frame.Add<Food>(2);
        (bool Decor, bool Obstacles, bool Enemies, int Goods) seen = default;
        _frame.BeforeEndFrame = () => seen = (Seen<GroundDecorSpawningSignal>(), Seen<ObstaclesSpawningSignal>(), Seen<Modules.Coilclash.Enemy.EnemySpawningSignal>(), _frame.Count<GoodsSpawningSignal>());

        _frame.SpawnLevel();
        Assert.Equal((true, true, true, 1), seen);

        _frame.Add<GroundDecor>(1);
        _frame.Add<Obstacle>(1);
        _frame.Add<Food>(1);
        // The enemy count is met by a dragon, the other three by one more plain entity each. The
        // next frame must then show no request, which also proves that those of the first frame do
        // not linger.
        _frame.Dragon(new(DragonSetup.NextEnemy) { Parts = 4 });
        _frame.Run();
        Assert.Equal((false, false, false, 0), seen);
    }

    /// <summary>
    /// A tie counts as a win: 7 points against 7 is enough. The win effect and the haptic come when
    /// the timer ends, the completion signal only after the two second wait.
    /// </summary>
    [Fact]
    public void A_timer_ending_with_the_player_tied_for_the_lead_Should_stop_the_dragon_and_win_after_two_seconds()
    {
        var player = _frame.Dragon(new(DragonIds.Player) { Parts = 4, Points = 7 });
        _frame.Dragon(new(DragonSetup.NextEnemy) { Parts = 4, Points = 7 });
        StartRound(levelTimer: 0.5f);

        int untilWinEffect = _frame.FramesUntil(Seen<PlayWinVFXSignal>);
        // Half a second is 30 frames.
        Assert.Equal(30, untilWinEffect);
        Assert.Equal([HapticPattern.Success], _frame.Haptics);
        ref var head = ref player.Get<DragonHead>();
        Assert.Equal((0f, 0f), (head.MovementSpeed, head.RotationSpeed));
        Assert.Equal(0f, _frame.LevelData.LevelTimer);

        int untilWon = _frame.FramesUntil(Seen<LevelComplitedSignal>);
        // Two seconds are 120 frames. The frame that raised the effect already counts as the
        // first, which leaves 119.
        Assert.Equal(119, untilWon);
        Assert.Equal(0, _frame.Count<RoundFailedState>());
        Assert.Equal(7, _frame.LevelData.PlayerPoints);
    }

    [Fact]
    public void A_timer_ending_with_an_enemy_one_point_ahead_Should_fail_the_round_at_once()
    {
        _frame.Dragon(new(DragonIds.Player) { Parts = 4, Points = 7 });
        _frame.Dragon(new(DragonSetup.NextEnemy) { Parts = 4, Points = 8 });
        StartRound(levelTimer: 0.5f);

        int untilFailed = _frame.FramesUntil(() => _frame.CountOf<EcsFilter<RoundFailedState, StateEnter>>() > 0);

        Assert.Equal(30, untilFailed);
        Assert.Equal([HapticPattern.Failure], _frame.Haptics);
        // The 180 frames are longer than the two second win delay, so a win that was merely late
        // would be caught here as well.
        Assert.Equal(-1, _frame.FramesUntil(() => Seen<LevelComplitedSignal>() || Seen<PlayWinVFXSignal>(), maxFrames: 180));
    }

    [Fact]
    public void The_round_timer_Should_wait_for_play()
    {
        _frame.Dragon(new(DragonIds.Player) { Parts = 4 });
        _frame.Level1.LocationConfig.LevelTimer = 0.5f;
        _frame.SpawnLevel();

        // One second passes, twice the length of the timer, without a play state. The timer must
        // keep its exact starting value.
        _frame.Run(60);

        Assert.Equal(0.5f, _frame.LevelData.LevelTimer);
        Assert.Empty(_frame.Haptics);
    }

    [Fact]
    public void The_players_death_Should_play_one_failure_haptic_and_raise_the_loss_signal_after_two_seconds_in_any_state()
    {
        // The first frame asks for the player; the spawner is not there, so from the next frame on the player is gone.
        bool spawnRequested = false;
        _frame.BeforeEndFrame = () => spawnRequested |= Seen<Modules.Coilclash.Player.PlayerSpawningSignal>();
        _frame.SpawnLevel();
        Assert.True(spawnRequested);
        // The tag records that the player was asked for. With it standing, a missing player is
        // taken as dead instead of being requested once more.
        Assert.True(_frame.Count<PLayerSpawnedTag>() == 1);
        Assert.Empty(_frame.Haptics);

        int untilLost = _frame.FramesUntil(Seen<LevelFaildSignal>);

        // The wait starts in the first frame after the spawn frame, so the two seconds take the
        // full 120 frames.
        Assert.Equal(120, untilLost);
        Assert.Equal([HapticPattern.Failure], _frame.Haptics);
        // The signal stands again in every later frame, and the player is not asked for again.
        Assert.Equal(1, _frame.FramesUntil(Seen<LevelFaildSignal>));
        Assert.Equal(-1, _frame.FramesUntil(Seen<Modules.Coilclash.Player.PlayerSpawningSignal>, maxFrames: 5));
        Assert.Single(_frame.Haptics);
    }

    [Fact]
    public void A_living_player_Should_not_count_as_dead()
    {
        _frame.Dragon(new(DragonIds.Player) { Parts = 4 });
        StartRound();

        // A false death would raise the signal after 120 frames, so 180 are enough to see it. The
        // missing tag below shows that a player already present is never requested.
        Assert.Equal(-1, _frame.FramesUntil(Seen<LevelFaildSignal>, maxFrames: 180));
        Assert.Empty(_frame.Haptics);
        Assert.Equal(0, _frame.Count<PLayerSpawnedTag>());
    }

    [Fact]
    public void Two_dead_dragons_Should_each_release_one_food_per_frame_and_the_shorter_queue_go_first()
    {
        _frame.Dragon(new(DragonIds.Player) { Parts = 4 });
        _frame.SpawnLevel();
        var released = new List<Vector3>();
        _frame.BeforeEndFrame = () =>
        {
            var goods = _frame.Filter<EcsFilter<GoodsSpawningSignal>>();
            foreach (var i in goods)
            {
                ref var signal = ref goods.Get1(i);
                Assert.True(signal.UseBodyPosition);
                Assert.Same(_frame.Level1.GoodsConfig.FoodPrefab, signal.GoodsPrefab);
                released.Add(signal.SpawningPosition);
            }
        };
        var queues = _frame.LevelData.FoodSpawningPositions;
        queues.Enqueue(new Queue<Vector3>(Enumerable.Range(1, 5).Select(n => new Vector3(n, 0f, 0f))));
        // The first queue is alone for two frames and gives 1 and 2, which leaves it three
        // positions when the queue of two joins.
        _frame.Run(2);
        queues.Enqueue(new Queue<Vector3>([new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 20f)]));

        // Both queues now give one position per frame. This frame releases 3 and z 10; the next
        // releases 4 and z 20, which empties the shorter queue and removes it while the older one
        // still holds 5. Within a frame the older queue stays ahead.
        _frame.Run();
        Assert.Equal(2, queues.Count);
        _frame.Run();
        Assert.Single(queues);
        Assert.Equal([new Vector3(5f, 0f, 0f)], queues.Peek());
        _frame.Run(3);

        Assert.Empty(queues);
        Assert.Equal(
            [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(0f, 0f, 10f), new(4f, 0f, 0f), new(0f, 0f, 20f), new(5f, 0f, 0f)],
            released);
    }

    [Theory]
    // With room for one more piece, one of the two dead dragons gives one and both keep the rest; with none, their remains vanish.
    [InlineData(LevelObjectsCountProcessing.MaxFoodOnGround - 1, 1, 2)]
    [InlineData(LevelObjectsCountProcessing.MaxFoodOnGround, 0, 0)]
    public void The_remains_of_dead_dragons_Should_stop_turning_into_food_once_the_ground_is_full(int foodOnGround, int releasedFirst, int queuesLeft)
    {
        _frame.Dragon(new(DragonIds.Player) { Parts = 4 });
        _frame.SpawnLevel();
        // Nothing here turns a request into food, so this count stays fixed during the frame. For
        // only one piece to be released at one below the limit, requests already made in the frame
        // must count towards it.
        _frame.Add<Food>(foodOnGround);
        int released = 0;
        _frame.BeforeEndFrame = () => released += _frame.Count<GoodsSpawningSignal>();
        var queues = _frame.LevelData.FoodSpawningPositions;
        queues.Enqueue(new Queue<Vector3>([Vector3.One, Vector3.One]));
        queues.Enqueue(new Queue<Vector3>([Vector3.UnitX, Vector3.UnitX]));

        _frame.Run();

        Assert.Equal(releasedFirst, released);
        Assert.Equal(queuesLeft, queues.Count);
    }

    /// <summary>
    /// A new kind also needs its own cases in the switches below, since any other string is treated
    /// as "point".
    /// </summary>
    public static TheoryData<string> BonusKinds => ["speed", "shield", "point"];

    [Theory]
    [MemberData(nameof(BonusKinds))]
    public void A_running_bonus_Should_be_undone_exactly_once_when_it_runs_out(string kind)
    {
        var player = _frame.Dragon(new(DragonIds.Player) { Parts = 4 });
        ref var head = ref player.Get<DragonHead>();
        head.SpeedBonusMultiplyer = 2f;
        switch (kind)
        {
            case "speed":
                head.MovementSpeed = 10f;
                head.Gap = 8f;
                head.SpeedBonusTimer = 0.25f;
                break;
            case "shield":
                head.IsShieldActive = true;
                head.ShieldBonusTimer = 0.25f;
                break;
            default:
                head.PointBonusMultiplyer = 3;
                // The fraction is deliberate test data: the multiplier has to come back as exactly
                // 1, so keeping 1.7 or rounding up to 2 would fail.
                head.DefaultBonusMultiplyer = 1.7f;
                head.PointBonusTimer = 0.25f;
                break;
        }
        var stops = new List<BonusType>();
        _frame.BeforeEndFrame = () =>
        {
            var signals = _frame.Filter<EcsFilter<StopPowerUpVFXSignal>>();
            foreach (var i in signals) stops.Add(signals.Get1(i).BonusType);
        };
        StartRound();

        // A quarter of a second is 15 frames, so nothing may stop in the first 14. The 61 frames
        // that follow must bring one stop signal and no repeat.
        _frame.Run(14);
        Assert.Empty(stops);
        _frame.Run();
        _frame.Run(60);

        ref var after = ref player.Get<DragonHead>();
        var expected = kind switch { "speed" => BonusType.Speed, "shield" => BonusType.Shield, _ => BonusType.Point };
        Assert.Equal([expected], stops);
        switch (kind)
        {
            case "speed":
                // Ending the bonus divides by its multiplier of 2: speed 10 becomes 5 and gap 8
                // becomes 4. Undoing it twice would give 2.5 and 2.
                Assert.Equal((5f, 4f), (after.MovementSpeed, after.Gap));
                break;
            case "shield":
                Assert.False(after.IsShieldActive);
                break;
            default:
                Assert.Equal(1, after.PointBonusMultiplyer);
                break;
        }
    }

    [Fact]
    public void Bonuses_Should_spawn_only_in_play_when_the_timer_runs_out_and_rearm_with_any_number_of_the_range()
    {
        var goods = _frame.Level1.GoodsConfig;
        goods.MaxBonusCount = 2;
        goods.BonusSpawnTimeRange = new Vector2Int(1, 3);
        var bonus = GameObject.CreateTemplate("Magnet").AddComponent<GoodsTemplate>();
        goods.BonusPrefabs = [bonus];
        _frame.Dragon(new(DragonIds.Player) { Parts = 4 });
        _frame.SpawnLevel();
        float first = _frame.LevelData.BonusSpawnTimer;
        Assert.Contains(first, new[] { 1f, 2f });
        var requested = new List<GoodsTemplate?>();
        _frame.BeforeEndFrame = () =>
        {
            var signals = _frame.Filter<EcsFilter<GoodsSpawningSignal>>();
            foreach (var i in signals) requested.Add(signals.Get1(i).GoodsPrefab);
        };

        // Five seconds exceed the longest possible delay of 2, so a timer running outside play
        // would have fired by now.
        _frame.Run(300);
        Assert.Empty(requested);
        Assert.Equal(first, _frame.LevelData.BonusSpawnTimer);

        StateFactory.CreateState<GamePlayState>(_frame.World);
        int framesToFirst = (int)MathF.Round(first * 60f);
        // With a delay of 1 or 2 this runs 60 or 120 frames and still sees no request; it comes in
        // the frame after.
        _frame.Run(framesToFirst);
        Assert.Empty(requested);
        _frame.Run();
        Assert.Equal([bonus], requested);
        float rearmed = _frame.LevelData.BonusSpawnTimer;
        // The new delay is 1 or 2 but may have lost a frame before it is read, hence the lower
        // bound of 1 - Dt.
        Assert.InRange(rearmed, 1f - Dt, 3f);

        // With the ceiling reached the timer still re-arms, but nothing more is asked for.
        _frame.Add<Bonus>(2);
        requested.Clear();
        _frame.Run(400);
        Assert.Empty(requested);
        // After 400 frames, about 6.7 seconds, a timer that was not re-armed would stand below -4.
        // Just under zero is allowed, because it may have run out in the last frame.
        Assert.InRange(_frame.LevelData.BonusSpawnTimer, -Dt, 3f);
    }

    [Fact]
    public void A_dragon_short_of_its_start_length_Should_be_asked_to_grow_by_the_shortfall()
    {
        // Four parts are the head, the legs, the tail and one segment; five segments are wanted.
        var dragon = _frame.Dragon(new(DragonSetup.NextEnemy) { Parts = 4, StartBodyCount = 5 });
        var segment = DragonTemplates.Body();
        dragon.Get<DragonHead>().DragonConfig.BodyPrefab = segment;
        var full = _frame.Dragon(new(DragonIds.Player) { Parts = 8, StartBodyCount = 5 });
        (int Count, int Forced, DragonBodyTemplate? Prefab, bool OnFull) seen = default;
        // Has is asked before Get because Get adds a missing component, and the check itself would
        // then create the signal it looks for.
        _frame.BeforeEndFrame = () => seen = (
            _frame.Count<DragonBodySpawningSignal>(),
            dragon.Has<DragonBodySpawningSignal>() ? dragon.Get<DragonBodySpawningSignal>().BodyPartsCountToSpawnForced : 0,
            dragon.Has<DragonBodySpawningSignal>() ? dragon.Get<DragonBodySpawningSignal>().BodyPrefab : null,
            full.Has<DragonBodySpawningSignal>());

        _frame.SpawnLevel();

        // The head, legs and tail do not count as segments: 4 parts hold 1 segment, so 4 of 5 are
        // missing, while 8 parts hold all 5 and raise nothing.
        Assert.Equal((1, 4, segment, false), seen);
    }
}
