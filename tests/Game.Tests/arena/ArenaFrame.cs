using Coilclash.Game.Tests.arena.location;
using Modules.Coilclash;
using Modules.Coilclash.Data;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.Utils;
using Modules.VibroService;

namespace Coilclash.Game.Tests.arena;

/// <summary>
/// A headless game with a world and arena systems run by hand as one frame each: the systems under
/// test, then a look at the world before the frame ends (<see cref="BeforeEndFrame"/>), then the
/// arena's end-of-frame removals, as the root runs them. Time, the configuration and the played
/// haptics are the fixture's own; vibration is switched on. The init steps run with the first frame
/// (or <see cref="Start"/>), so a test can prepare the world and the settings store first.
/// </summary>
public sealed class ArenaFrame : IDisposable
{
    readonly TestGame _game = new();
    readonly EcsSystems _systems;
    bool _started;

    public ArenaFrame(GameConfig config, params IEcsSystem[] systems)
    {
        Config = config;
        _ = new VibroSettings();
        _game.Context.Platform.Haptics.Played += Haptics.Add;
        _systems = new EcsSystems(World);
        foreach (var system in systems) _systems.Add(system);
        _systems.Add(new ProbeSystem(() => BeforeEndFrame?.Invoke()));
        var endFrame = new EcsSystems(World, "EndFrame");
        CoilclashProvider.RegisterOneFrames(endFrame);
        // The game scene's desktop layer has the arena's death announcements removed too.
        endFrame.OneFrame<Modules.Coilclash.Dragons.DragonKilledSignal>();
        _systems.Add(endFrame).Inject(Time).Inject(config);
    }

    public TestGame Game => _game;

    public EcsWorld World { get; } = new();

    public TimeService Time { get; } = new();

    public GameConfig Config { get; }

    public List<HapticPattern> Haptics { get; } = new();

    /// <summary>Called in every frame after the systems under test, while the frame's one-frame components still exist.</summary>
    public Action? BeforeEndFrame { get; set; }

    /// <summary>Runs the init steps, once.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        _systems.Init();
    }

    /// <summary>Runs the group once as a frame lasting <paramref name="deltaTime"/> seconds.</summary>
    public void Run(float deltaTime = 1f / 60f)
    {
        Start();
        Time.DeltaTime = deltaTime;
        Time.Time += deltaTime;
        _systems.Run();
    }

    public void Run(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Run(deltaTime);
    }

    public int Count<TFilter>() where TFilter : EcsFilter => Filter<TFilter>().GetEntitiesCount();

    public TFilter Filter<TFilter>() where TFilter : EcsFilter => (TFilter)World.GetFilter(typeof(TFilter));

    public void Dispose() => _game.Dispose();

    /// <summary>A configuration with one level of the given size and a wall template; other values as new.</summary>
    public static GameConfig Config1(int levelSize = 1, WallTemplate? wall = null)
    {
        wall ??= LocationTemplates.Wall();
        var config = new GameConfig();
        var level = new LevelsConfigs();
        level.LocationConfig.LevelSize = levelSize;
        level.LocationConfig.WallPrefab = wall;
        config.LevelsConfigs[LevelID.Level1] = level;
        return config;
    }

    sealed class ProbeSystem(Action run) : IEcsRunSystem
    {
        public void Run() => run();
    }
}
