using Coilclash.Content.Arena;
using Coilclash.Game.Tests.frame;
using Modules.CameraUtils;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.Root.ECS;
using Modules.Utils;
using Modules.VibroService;

namespace Coilclash.Game.Tests.arena;

/// <summary>
/// A headless game with an arena world, as <see cref="ArenaBuilder"/> set it up. Run by hand, each
/// <see cref="Run(float)"/> is one frame of the systems under test, then a look at the world before
/// the frame ends (<see cref="BeforeEndFrame"/>), then the arena's end-of-frame removals, as the root
/// runs them; the engine's frames run only the physics (<see cref="Settle"/>). On an ECS root, the
/// systems are a game scene's group and every engine frame (<see cref="Frame"/>) runs them. Time, the
/// configuration and the played haptics are the arena's own; vibration is switched on. The init
/// steps run with the first frame (or <see cref="Start"/>), so a test can prepare the world, the
/// configuration and the settings store first.
/// </summary>
public sealed partial class Arena : IDisposable
{
    readonly ArenaBuilder _setup;
    readonly TestGame _game;
    EcsSystems? _systems;
    EcsStartup? _root;
    EcsWorld? _world;
    bool _started;

    internal Arena(ArenaBuilder setup)
    {
        _setup = setup;
        _game = new TestGame(setup.SeedValue, relaunchOf: setup.DataFolder);
        foreach (var prepare in setup.Preparations) prepare(_game);
        Config = setup.Configuration;
        _ = new VibroSettings();
        _game.Context.Platform.Haptics.Played += Haptics.Add;
        if (setup.RegistersContent) ArenaContent.Register(_game.Context);
        PlayerConfig = DragonConfigOf(new PlayerConfig(), "Player");
        Enemies = [DragonConfigOf(new EnemyConfig { EnemyAI = EnemyAI.Hard, TimeToChangeDirection = 4f, GoodsSerchRadius = 12f, ObstacleSerchingDistance = 6f }, "Enemy")];
        // The enemy spawner names and flags each enemy from these.
        if (Config.Names.Count == 0) Config.Names = ["Ember"];
        if (Config.CountrySprite.Count == 0) Config.CountrySprite = [Sprite.Create(new Texture2D(4, 2, "flags"), name: "Flag0")];
        if (setup.Harness != ArenaHarness.EcsRoot) MakeWorld(new EcsWorld());
    }

    public TestGame Game => _game;

    public EcsWorld World => _world ?? throw new InvalidOperationException("Start the arena first: its world is the game scene's.");

    public TimeService Time { get; } = new();

    public GameConfig Config { get; }

    /// <summary>The player's dragon as the level hands it to the spawner; its templates are made in code.</summary>
    public PlayerConfig PlayerConfig { get; }

    /// <summary>The level's enemy kinds, as the level hands them to the spawner.</summary>
    public List<EnemyConfig> Enemies { get; }

    public List<HapticPattern> Haptics { get; } = new();

    /// <summary>The level-controller entity (<see cref="ArenaBuilder.WithLevel"/>).</summary>
    public EcsEntity Level { get; private set; }

    public ref LevelRunTimeData LevelData => ref Level.Get<LevelRunTimeData>();

    /// <summary>The level camera (<see cref="ArenaBuilder.WithCamera"/>).</summary>
    public VirtualCam Camera { get; private set; } = null!;

    public ScriptedPointer Pointer => _game.Host.Pointer;

    public ScriptedKeyboard Keyboard => _game.Host.Keyboard;

    /// <summary>Called in every frame after the systems under test, while the frame's one-frame components still exist.</summary>
    public Action? BeforeEndFrame { get; set; }

    readonly List<Action> _recorders = new();

    /// <summary>Every <typeparamref name="T"/> in the world before each frame's end from now on, frame after frame, in the filter's order.</summary>
    public List<T> Record<T>() where T : struct
    {
        var seen = new List<T>();
        _recorders.Add(() =>
        {
            var filter = Filter<EcsFilter<T>>();
            foreach (var i in filter) seen.Add(filter.Get1(i));
        });
        return seen;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Runs the init steps (on an ECS root: boots the scene, no frame run yet), once.</summary>
    public Arena Start()
    {
        if (_started) return this;
        _started = true;
        if (_setup.Harness == ArenaHarness.EcsRoot)
        {
            var provider = new ProbeProvider { Build = (world, endFrame, _) => Group(world, endFrame) };
            _game.WithScene("Arena", _ =>
            {
                _root = new GameObject("EcsStartup").AddComponent<EcsStartup>();
                _root._systemProviders = [provider];
            }).Boot();
            MakeWorld(_root!.World!);
        }
        else
        {
            _systems!.Init();
        }
        return this;
    }

    /// <summary>Runs the systems by hand as one frame lasting <paramref name="deltaTime"/> seconds.</summary>
    public void Run(float deltaTime = 1f / 60f)
    {
        if (_setup.Harness == ArenaHarness.EcsRoot) throw new InvalidOperationException("On an ECS root the engine's frames run the systems: use Frame.");
        Start();
        Time.DeltaTime = deltaTime;
        Time.Time += deltaTime;
        _systems!.Run();
    }

    public void Run(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Run(deltaTime);
    }

    /// <summary>One frame of the arena: one run of the systems by hand, or one engine frame on an ECS root.</summary>
    public void Frame()
    {
        if (_setup.Harness != ArenaHarness.EcsRoot)
        {
            Run();
            return;
        }
        Start();
        _game.Step();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>
    /// Runs engine frames until <paramref name="steps"/> physics steps have run: after one, every
    /// collider made, moved or switched since has joined the world; after two, the contacts
    /// between them have begun and been told.
    /// </summary>
    public void Settle(int steps = 1) => _game.SettlePhysics(steps);

    /// <summary>
    /// Runs frames until <paramref name="seen"/> holds before a frame's end; returns how many frames
    /// that took, or −1. A probe the test set in <see cref="BeforeEndFrame"/> still runs each frame,
    /// and is the probe again afterwards.
    /// </summary>
    public int FramesUntil(Func<bool> seen, int maxFrames = 1000, float deltaTime = 1f / 60f)
    {
        bool hit = false;
        var previous = BeforeEndFrame;
        BeforeEndFrame = () =>
        {
            previous?.Invoke();
            hit |= seen();
        };
        try
        {
            for (int n = 1; n <= maxFrames; n++)
            {
                Run(deltaTime);
                if (hit) return n;
            }
            return -1;
        }
        finally
        {
            BeforeEndFrame = previous;
        }
    }

    /// <summary>The configuration's first level.</summary>
    public LevelsConfigs Level1 => Config.LevelsConfigs[LevelID.Level1];

    /// <summary>Raises a spawned level for one frame, so that the level controller (among the systems) creates its entity; returns that entity, the arena's <see cref="Level"/> from then on.</summary>
    public EcsEntity SpawnLevel()
    {
        var signal = World.NewEntity();
        signal.Get<Modules.LevelSpawner.LevelSpawnedSignal>();
        Run();
        signal.Destroy();
        var levels = Filter<EcsFilter<LevelRunTimeData, CurrentLevelConfigs>>();
        Assert.Equal(1, levels.GetEntitiesCount());
        return Level = levels.GetEntity(0);
    }

    /// <summary>Enters play, as a tap on the start screen does.</summary>
    public void Play() => StateFactory.CreateState<GamePlayState>(World);

    public TFilter Filter<TFilter>() where TFilter : EcsFilter => (TFilter)World.GetFilter(typeof(TFilter));

    /// <summary>The entities with a <typeparamref name="T"/>.</summary>
    public int Count<T>() where T : struct => Filter<EcsFilter<T>>().GetEntitiesCount();

    /// <summary>The entities of a filter of several components or exclusions.</summary>
    public int CountOf<TFilter>() where TFilter : EcsFilter => Filter<TFilter>().GetEntitiesCount();

    public EcsEntity Single<T1, T2>() where T1 : struct where T2 : struct
    {
        var filter = Filter<EcsFilter<T1, T2>>();
        Assert.Equal(1, filter.GetEntitiesCount());
        return filter.GetEntity(0);
    }

    /// <summary>Makes <paramref name="count"/> entities with a <typeparamref name="T"/> each.</summary>
    public void Add<T>(int count) where T : struct
    {
        for (int i = 0; i < count; i++) World.NewEntity().Get<T>();
    }

    void MakeWorld(EcsWorld world)
    {
        _world = world;
        if (_setup.Harness != ArenaHarness.EcsRoot)
        {
            var endFrame = new EcsSystems(world, "EndFrame");
            _systems = Group(world, endFrame);
            _systems.Add(endFrame).Inject(Time);
        }
        if (_setup.MakesCamera) MakeCamera();
        if (_setup.MakesLevel) MakeLevel();
    }

    /// <summary>The systems under test (or the arena's whole run order), the look before the frame's end, and the arena's one-frame removals on <paramref name="endFrame"/>.</summary>
    EcsSystems Group(EcsWorld world, EcsSystems endFrame)
    {
        var group = new EcsSystems(world, "Arena");
        if (_setup.Harness == ArenaHarness.RealOrder) CoilclashProvider.AddArenaSystems(group);
        foreach (var system in _setup.Systems) group.Add(system);
        foreach (var provider in _setup.Providers) group.Add(provider.GetSystems(world, endFrame, group));
        group.Add(new ProbeSystem(() =>
        {
            foreach (var record in _recorders) record();
            BeforeEndFrame?.Invoke();
        }));
        CoilclashProvider.RegisterOneFrames(endFrame);
        // The contacts of the physics steps go at the end of the run, as the physics bridge has them removed.
        endFrame.OneFrame<Modules.UPhysics.Collidied>().OneFrame<Modules.UPhysics.Triggered>();
        // The game scene's desktop layer has the arena's death announcements removed too.
        endFrame.OneFrame<Modules.Coilclash.Dragons.DragonKilledSignal>();
        foreach (var removal in _setup.EndOfFrameRemovals) removal(endFrame);
        group.Inject(Config);
        return group;
    }

    void MakeCamera()
    {
        Camera = new GameObject("LevelCamera").AddComponent<VirtualCam>();
        ref var camera = ref World.NewEntity().Get<VirtualCamera>();
        camera.id = 0;
        camera.Camera = Camera;
    }

    /// <summary>The level controller's entity, filled from the configuration as the level controller fills it.</summary>
    void MakeLevel()
    {
        Level = World.NewEntity();
        ref var data = ref Level.Get<LevelRunTimeData>();
        data.GoodsLayerMask = ArenaLayers.GoodsMask;
        data.MaxGoodsSerchingCount = Config.MaxGoodsSerchingCount;
        data.GoodsCollectingRadius = Config.GoodsCollectingRadius;
        data.GoodsMinSpawnRadiusSqr = Config.GoodsMinSpawnRadius * Config.GoodsMinSpawnRadius;
        data.EnemyMinSpawnRadiusSqr = Config.EnemyMinSpawnRadius * Config.EnemyMinSpawnRadius;
        data.OtherObjectMaxSpawnRadius = GameConstants.OTHER_OBJECTS_SPAWN_RADIUS;
        data.DragonScalingFactor = Config.DragonScalingFactor;
        data.BodyPartSpawnDecrease = Config.BodyPartSpawnDecrease;
        data.CameraOffset = Config.CameraOffset;
        data.FoodSpawningPositions = new();
        if (_setup.MakesCamera)
        {
            data.CameraTransposer = Camera.Transposer;
            Camera.Transposer!.FollowOffset = Config.DefaultCameraOffset;
        }
        _setup.LevelTweaks?.Invoke(ref data);
        ref var configs = ref Level.Get<CurrentLevelConfigs>();
        configs.PlayerConfig = PlayerConfig;
        configs.EnemiesConfigs = Enemies;
    }

    sealed class ProbeSystem(Action run) : IEcsRunSystem
    {
        public void Run() => run();
    }
}
