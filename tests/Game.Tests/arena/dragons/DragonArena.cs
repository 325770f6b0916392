using Coilclash.Game.Tests.frame;
using Modules.CameraUtils;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Enemy;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Player;
using Modules.EventGroup;
using Modules.Root.ECS;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.arena.dragons;

/// <summary>
/// A headless game scene whose ECS root runs the given arena systems (with the configuration
/// injected and the dragons' one-frame signals removed at the end of each frame), a round's
/// level-controller entity filled as the level controller fills it, and one level camera.
/// Configure <see cref="Config"/>, <see cref="PlayerConfig"/> and <see cref="Enemies"/> before
/// <see cref="Start"/>; between frames, raise requests as the level controller would.
/// </summary>
public sealed class DragonArena : IDisposable
{
    readonly TestGame _game;
    readonly IEcsSystem[] _systems;
    EcsStartup? _startup;

    public DragonArena(params IEcsSystem[] systems) : this(seed: 1, systems) { }

    public DragonArena(int seed, params IEcsSystem[] systems)
    {
        _game = new TestGame(seed);
        _systems = systems;
        PlayerConfig = DragonConfigOf(new PlayerConfig(), "Player");
        Enemies = [DragonConfigOf(new EnemyConfig { EnemyAI = EnemyAI.Hard, TimeToChangeDirection = 4f, GoodsSerchRadius = 12f, ObstacleSerchingDistance = 6f }, "Enemy")];
        Config = new GameConfig
        {
            Names = ["Ember"],
            CountrySprite = [Sprite.Create(new Texture2D(4, 2, "flags"), name: "Flag0")],
        };
    }

    public void Dispose() => _game.Dispose();

    public TestGame Game => _game;
    public GameConfig Config { get; }
    public PlayerConfig PlayerConfig { get; }
    public List<EnemyConfig> Enemies { get; }
    public EcsWorld World => _startup?.World ?? throw new InvalidOperationException("Start the arena first.");
    public EcsEntity Level { get; private set; }
    public VirtualCam Camera { get; private set; } = null!;

    public ref LevelRunTimeData LevelData => ref Level.Get<LevelRunTimeData>();

    /// <summary>Gives a dragon configuration its four templates, named after <paramref name="kind"/>.</summary>
    public static T DragonConfigOf<T>(T config, string kind) where T : DragonConfig
    {
        config.HeadPrefab = DragonTemplates.Head(kind + "Head");
        config.LegsPrefab = DragonTemplates.Body(kind + "Legs");
        config.TailPrefab = DragonTemplates.Body(kind + "Tail");
        config.BodyPrefab = DragonTemplates.Body(kind + "Segment");
        return config;
    }

    /// <summary>Boots the scene (no frame run yet) and makes the round's level-controller entity and the level camera.</summary>
    public DragonArena Start()
    {
        var provider = new ProbeProvider
        {
            Build = (world, endFrame, _) =>
            {
                var group = new EcsSystems(world, "Dragons");
                foreach (var system in _systems) group.Add(system);
                group.Inject(Config);
                endFrame.OneFrame<PlayerSpawningSignal>()
                    .OneFrame<EnemySpawningSignal>()
                    .OneFrame<DragonBodySpawningSignal>()
                    .OneFrame<ChangeCameraFollowSignal>()
                    .OneFrame<DragonHeadSpawnedSignal>();
                return group;
            },
        };
        _game.WithScene("Arena", _ =>
        {
            _startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            _startup._systemProviders = [provider];
        }).Boot();

        Camera = new GameObject("LevelCamera").AddComponent<VirtualCam>();
        ref var camera = ref World.NewEntity().Get<VirtualCamera>();
        camera.id = 0;
        camera.Camera = Camera;

        Level = World.NewEntity();
        ref var data = ref Level.Get<LevelRunTimeData>();
        data.OtherObjectMaxSpawnRadius = GameConstants.OTHER_OBJECTS_SPAWN_RADIUS;
        data.EnemyMinSpawnRadiusSqr = Config.EnemyMinSpawnRadius * Config.EnemyMinSpawnRadius;
        data.DragonScalingFactor = Config.DragonScalingFactor;
        data.BodyPartSpawnDecrease = Config.BodyPartSpawnDecrease;
        data.CameraOffset = Config.CameraOffset;
        data.CameraTransposer = Camera.Transposer;
        Camera.Transposer!.FollowOffset = Config.DefaultCameraOffset;
        ref var configs = ref Level.Get<CurrentLevelConfigs>();
        configs.PlayerConfig = PlayerConfig;
        configs.EnemiesConfigs = Enemies;
        return this;
    }

    public void Frame() => _game.Step();

    public void Frames(int count) => _game.RunFrames(count);

    /// <summary>Enters play, as a tap on the start screen does.</summary>
    public void Play() => StateFactory.CreateState<GamePlayState>(World);

    /// <summary>Asks for the player and runs the frame that spawns it; returns its head.</summary>
    public EcsEntity SpawnPlayer()
    {
        Level.Get<PlayerSpawningSignal>();
        Frame();
        return Single<DragonHead, PlayerTag>();
    }

    /// <summary>Asks for enemies until <paramref name="count"/> of them stand (each request may land too close to the player and spawn none).</summary>
    public void SpawnEnemies(int count, int maxFrames = 200)
    {
        for (int frame = 0; frame < maxFrames && Count<Enemy>() < count; frame++)
        {
            Level.Get<EnemySpawningSignal>();
            Frame();
        }
        Assert.Equal(count, Count<Enemy>());
    }

    /// <summary>Puts a growth request on <paramref name="head"/> for the next frame.</summary>
    public void Grow(EcsEntity head, int points = 0, int forced = 0, bool withPrefab = true)
    {
        ref var signal = ref head.Get<DragonBodySpawningSignal>();
        signal.PointsIncrease = points;
        signal.BodyPartsCountToSpawnForced = forced;
        signal.BodyPrefab = withPrefab ? head.Get<DragonHead>().DragonConfig.BodyPrefab : null;
    }

    public TFilter Filter<TFilter>() where TFilter : EcsFilter => (TFilter)World.GetFilter(typeof(TFilter));

    public int Count<T>() where T : struct => Filter<EcsFilter<T>>().GetEntitiesCount();

    public EcsEntity Single<T1, T2>() where T1 : struct where T2 : struct
    {
        var filter = Filter<EcsFilter<T1, T2>>();
        Assert.Equal(1, filter.GetEntitiesCount());
        return filter.GetEntity(0);
    }

    /// <summary>The enemy heads, in spawn order.</summary>
    public List<EcsEntity> EnemyHeads()
    {
        var filter = Filter<EcsFilter<DragonHead, Enemy>>();
        var heads = new List<EcsEntity>();
        foreach (var i in filter) heads.Add(filter.GetEntity(i));
        return heads.OrderBy(h => h.Get<DragonHead>().HeadID).ToList();
    }

    /// <summary>The names of the chain's objects, head to tail, without the copies' suffix.</summary>
    public static List<string> ChainNames(in DragonHead head)
        => head.BodyParts.Select(t => t.gameObject.name.Replace("(Clone)", "")).ToList();

    public static Transform ViewOf(EcsEntity entity) => entity.Get<UnityView>().Transform;
}
