/*
 * Checks the group of arena systems that CoilclashProvider.GetSystems builds, and the one-frame
 * removals it registers in the end-of-frame systems it is given. With an application container in
 * place, the group is compared with the expected orders kept here, built twice, and run for one
 * frame with a configuration. Without a living container, the group must stay empty while the init
 * scene loads. Tests of a full group therefore call VibroLaunch.InstallAppContainer before
 * GetSystems. xUnit creates this class anew for each test case, so the TestGame and the recorded
 * haptics are not shared.
 */
using Coilclash.Game.Tests.arena.dragons;
using Coilclash.Game.Tests.bridge.vibro;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.EventGroup;
using Modules.Root.ECS;
using Modules.Utils;

namespace Coilclash.Game.Tests.arena;

public class CoilclashProviderTests : IDisposable
{
    readonly TestGame _game = new();
    /// <summary>
    /// Tells the two paths of GetSystems apart: it stays empty when the group is built and holds
    /// one heavy impact when the container is missing.
    /// </summary>
    readonly List<HapticPattern> _haptics = new();

    /// <summary>
    /// Subscribes before any test body runs, so a haptic played during GetSystems is recorded as
    /// well.
    /// </summary>
    public CoilclashProviderTests() => _game.Context.Platform.Haptics.Played += _haptics.Add;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The comparison goes position by position, so adding, dropping or moving a system in the
    /// provider needs the same change here, and a new total needs the count of 37 in the test
    /// changed too.
    /// </summary>
    static readonly Type[] _runOrder =
    [
        typeof(GameInit),
        typeof(LevelControllerInitSystem),
        typeof(LevelObjectsCountProcessing),
        typeof(LocationGroundInitSystem),
        typeof(LocationWallsSpawnProcessing),
        typeof(ObstaclesSpawnProcessing),
        typeof(GroundDecorSpawnProcessing),
        typeof(ObstacleOutlineProcessing),
        typeof(ObstacleVFXProcessing),
        typeof(PlayerSpawnSystem),
        typeof(PlayerInitSystem),
        typeof(PlayerPathCalculateProcessing),
        typeof(EnemySpawnSystem),
        typeof(Modules.Coilclash.Enemy.EnemyPathCalculateProcessing),
        typeof(AddScoreToPlayer),
        typeof(DragonsCollectGoodsProcessing),
        typeof(DragonBodySpawnProcessing),
        typeof(DragonScalingProcessing),
        typeof(DragonsCollisionsProcessing),
        typeof(DragonsMoveProcessing),
        typeof(BodyOutLineColorProcessing),
        typeof(GoodsSpawnProcessing),
        typeof(GoodsEffectsProcessing),
        typeof(CameraInitSystem),
        typeof(CameraOffsetProcessing),
        typeof(Modules.Coilclash.UI.UIUpdateProcessing),
        typeof(TimedDestructorSystem),
        typeof(RoundCompletedTracker),
        typeof(RoundFailedTracker),
        typeof(UAnalytics.Trackers.LevelProgressionAnalyticsEventsTracker),
        typeof(Modules.Ads.InterstitialInvokeSystem),
        typeof(StateCleanupSystem),
        typeof(OnRestartRoundEnter),
        typeof(OnNextLevelEnter),
        typeof(OnGamePlayStateEnter),
        typeof(OnRoundCompletedEnter),
        typeof(OnRoundFailedEnter),
    ];

    /// <summary>
    /// Components whose removal the provider registers, in order of registration.
    /// DragonKilledSignal is not among them: ArenaFrame adds that removal itself, on top of the
    /// provider's.
    /// </summary>
    static readonly Type[] _oneFrames =
    [
        typeof(StateEnter),
        typeof(GoodsSpawningSignal),
        typeof(Modules.Coilclash.Enemy.EnemySpawningSignal),
        typeof(ObstaclesSpawningSignal),
        typeof(GroundDecorSpawningSignal),
        typeof(WallSpawningSignal),
        typeof(Modules.Coilclash.Player.PlayerSpawningSignal),
        typeof(DragonBodySpawningSignal),
        typeof(LevelComplitedSignal),
        typeof(LevelFaildSignal),
        typeof(ChangeCameraFollowSignal),
        typeof(DragonHeadSpawnedSignal),
        typeof(Modules.Coilclash.Player.AddScoreToPlayerSignal),
        typeof(PlayBonusVFXSignal),
        typeof(PlayWinVFXSignal),
        typeof(PlayDeathVFXSignal),
        typeof(StopPowerUpVFXSignal),
    ];

    /// <summary>
    /// A test that checks where the configuration ends up passes its own, so that it keeps a
    /// reference to compare with.
    /// </summary>
    static CoilclashProvider Provider(GameConfig? config = null) => new() { name = "Arena", _config = config ?? ArenaBuilder.OneLevelConfig() };

    /// <summary>The component each end-of-frame removal takes away, in group order.</summary>
    static Type[] RemovedComponents(EcsSystems endFrame) =>
        endFrame.GetAllSystems().Select(system =>
        {
            // A one-frame removal is a generic system whose first type argument is the component
            // it removes. The check comes first so that another kind of system fails with its name
            // instead of an index error.
            var type = system.GetType();
            Assert.True(type.IsGenericType, $"{type.Name} is not a one-frame removal");
            return type.GetGenericArguments()[0];
        }).ToArray();

    [Fact]
    public void With_the_application_container_the_group_Should_hold_the_arena_systems_in_run_order_and_register_the_one_frames_in_order()
    {
        // Has to come before GetSystems, which looks for the container during the call and
        // otherwise returns an empty group.
        VibroLaunch.InstallAppContainer();
        var world = new EcsWorld();
        var endFrame = new EcsSystems(world, "EndFrame");
        var main = new EcsSystems(world);

        var group = Provider().GetSystems(world, endFrame, main);

        Assert.Equal(CoilclashProvider.GroupName, group.Name);
        // The literal pins the name itself; the check against the constant alone would still pass
        // if the constant were changed.
        Assert.Equal("CoilclashGame", group.Name);
        Assert.Equal(37, group.GetAllSystems().Count());
        Assert.Equal(_runOrder, group.GetAllSystems().Select(s => s.GetType()));
        // Compares by reference, because one instance registered in two places would run twice in
        // a frame.
        Assert.All(group.GetAllSystems(), s => Assert.Single(group.GetAllSystems(), other => ReferenceEquals(other, s)));
        Assert.Equal(17, RemovedComponents(endFrame).Length);
        Assert.Equal(_oneFrames, RemovedComponents(endFrame));
        // The systems have to arrive in the returned group; any added to main directly would run
        // outside the order checked above.
        Assert.Empty(main.GetAllSystems());
        Assert.Empty(_haptics);
    }

    [Fact]
    public void Each_call_Should_build_new_system_instances()
    {
        VibroLaunch.InstallAppContainer();
        var world = new EcsWorld();
        var provider = Provider();

        var first = provider.GetSystems(world, new EcsSystems(world), new EcsSystems(world)).GetAllSystems();
        var second = provider.GetSystems(world, new EcsSystems(world), new EcsSystems(world)).GetAllSystems();

        // Zip pairs the systems by position, and as the order is fixed, each pair holds two
        // systems of the same type that must not be one shared object.
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void The_configuration_Should_reach_the_systems_that_ask_for_it()
    {
        // The level controller reads the level bundle out of the injected configuration when a level stands.
        VibroLaunch.InstallAppContainer();
        var config = ArenaBuilder.OneLevelConfig(levelSize: 2);
        // The whole group runs: the player is spawned in the same frame, so the level needs its dragon;
        // enemies and goods are left out, as they would need their templates too.
        Arena.DragonConfigOf(config.LevelsConfigs[LevelID.Level1].PlayerConfig, "Player");
        config.LevelsConfigs[LevelID.Level1].LocationConfig.EnemiesCount = 0;
        config.LevelsConfigs[LevelID.Level1].GoodsConfig.MinFoodCount = 0;
        config.LevelsConfigs[LevelID.Level1].GoodsConfig.MaxBonusCount = 0;
        var world = new EcsWorld();
        var endFrame = new EcsSystems(world);
        var root = new EcsSystems(world);
        // Only the TimeService is injected at the root, so the configuration can reach the systems
        // only through the provider. The group is added before endFrame so that its systems see
        // the frame's signals before they are removed, and Inject precedes Init so that the init
        // steps already find their dependencies.
        root.Add(Provider(config).GetSystems(world, endFrame, root)).Add(endFrame).Inject(new TimeService()).Init();
        // Announces the level by hand, after Init and before the single Run, so that this one
        // frame handles it.
        world.NewEntity().Get<Modules.LevelSpawner.LevelSpawnedSignal>();

        root.Run();

        // The order of the type arguments decides the accessors below: Get1 returns
        // LevelRunTimeData and Get2 returns CurrentLevelConfigs.
        var levels = (EcsFilter<LevelRunTimeData, CurrentLevelConfigs>)world.GetFilter(typeof(EcsFilter<LevelRunTimeData, CurrentLevelConfigs>));
        Assert.Equal(1, levels.GetEntitiesCount());
        // Same instead of Equal: the running level has to refer to the very object in the
        // configuration, not to a look-alike.
        Assert.Same(config.LevelsConfigs[LevelID.Level1].LocationConfig, levels.Get2(0).LocationConfig);
        Assert.Equal(149f, levels.Get1(0).WallMaxSpawnRadius);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_living_application_container_the_group_Should_stay_empty_and_the_initialising_scene_load(bool destroyedContainer)
    {
        // Init gets build index 0 and Game index 1. Booting into Game makes the fallback visible,
        // as the active index has to change from 1 to 0.
        _game.WithScene("Init", _ => { }).WithScene("Game", _ => { }).Boot(firstScene: 1);
        // A destroyed Unity object is still a non-null C# reference and only compares equal to
        // null through Unity's own operator, so this case differs from never having had a
        // container.
        if (destroyedContainer) EngineObject.DestroyImmediate(VibroLaunch.InstallAppContainer().gameObject);
        var world = new EcsWorld();
        var endFrame = new EcsSystems(world, "EndFrame");
        var provider = Provider();
        provider._troubleshootingLink = "docs/troubleshooting.md";

        var group = provider.GetSystems(world, endFrame, new EcsSystems(world));
        // A scene load in Unity takes effect in a following frame, so the active scene is checked
        // only after one has run.
        _game.RunFrames(1);

        Assert.Equal("CoilclashGame", group.Name);
        Assert.Empty(group.GetAllSystems());
        Assert.Empty(endFrame.GetAllSystems());
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal([HapticPattern.HeavyImpact], _haptics);
        var warning = Assert.Single(_game.Log.Entries, e => e.Type == LogType.Warning).Message;
        Assert.Equal(
            "<color=darkblue>CommonTemplate:</color> App container not initialized, resolved via init scene load\nLOOK AT: docs/troubleshooting.md",
            warning);
    }

    [Fact]
    public void An_empty_group_Should_run_nothing_for_the_rest_of_the_worlds_life()
    {
        _game.WithScene("Init", _ => { }).Boot();
        var world = new EcsWorld();
        var root = new EcsSystems(world);
        var endFrame = new EcsSystems(world);
        // No container is installed, so the group comes back empty, yet it is added and
        // initialised just like a full one: the root must not need a special case.
        root.Add(Provider().GetSystems(world, endFrame, root)).Add(endFrame).Init();

        // Several frames instead of one, to show that the group is not filled later on.
        for (int i = 0; i < 3; i++) root.Run();

        // GameInit would have entered the next-level state.
        Assert.Equal(0, world.GetFilter(typeof(EcsFilter<NextLevelState>)).GetEntitiesCount());
    }
}
