using Coilclash.Content.Arena;
using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;

namespace Coilclash.Game.Tests.arena;

/// <summary>Fills in what a test changes on a level-controller entity.</summary>
public delegate void LevelTweak(ref LevelRunTimeData data);

/// <summary>
/// Sets up an <see cref="Arena"/> for a test: what runs (only the given systems run by hand one
/// frame per call, the same on a game scene's ECS root run by the engine's frames, or the arena's
/// whole real run order), the seed, the configuration and the level, and whether the arena's
/// registered templates are there. The arena's layers and the player's head id are the game's own
/// (<see cref="ArenaLayers"/>, <see cref="DragonIds"/>).
/// </summary>
public sealed class ArenaBuilder
{
    internal ArenaHarness Harness { get; private init; }
    internal IEcsSystem[] Systems { get; private init; } = [];
    internal int SeedValue { get; private set; } = 1;
    internal GameConfig Configuration { get; private set; } = new();
    internal bool MakesLevel { get; private set; }
    internal LevelTweak? LevelTweaks { get; private set; }
    internal bool RegistersContent { get; private set; }
    internal bool MakesCamera { get; private set; }
    internal float? ColliderRadius { get; private set; }
    internal StoragePaths? DataFolder { get; private set; }
    internal List<Action<TestGame>> Preparations { get; } = new();
    internal List<Modules.Root.ECS.ISystemsProvider> Providers { get; } = new();
    internal List<Action<EcsSystems>> EndOfFrameRemovals { get; } = new();

    /// <summary>Only <paramref name="systems"/>, in that order, run by hand: one frame per <see cref="Arena.Run(float)"/>, the engine's frames run only the physics.</summary>
    public static ArenaBuilder Only(params IEcsSystem[] systems) => new() { Harness = ArenaHarness.ByHand, Systems = systems };

    /// <summary>Only <paramref name="systems"/>, in a game scene's ECS root: each engine frame (<see cref="Arena.Frame"/>) runs them with the physics.</summary>
    public static ArenaBuilder OnEcsRoot(params IEcsSystem[] systems) => new() { Harness = ArenaHarness.EcsRoot, Systems = systems };

    /// <summary>The arena's every system in the game's own run order, run by hand, with the game's end-of-frame removals.</summary>
    public static ArenaBuilder RealRunOrder() => new() { Harness = ArenaHarness.RealOrder };

    public ArenaBuilder Seed(int seed)
    {
        SeedValue = seed;
        return this;
    }

    /// <summary>The configuration the systems are given (a new one by default).</summary>
    public ArenaBuilder Config(GameConfig config)
    {
        Configuration = config;
        return this;
    }

    /// <summary>Changes the configuration before anything reads it.</summary>
    public ArenaBuilder Tune(Action<GameConfig> tune)
    {
        tune(Configuration);
        return this;
    }

    /// <summary>
    /// A configuration with one level of the given size whose location has a wall template,
    /// other values as new, then changed by <paramref name="tune"/>.
    /// </summary>
    public ArenaBuilder OneLevel(int levelSize = 1, Modules.Coilclash.Location.EntityTemplates.WallTemplate? wall = null, Action<LevelsConfigs>? tune = null)
    {
        Configuration = OneLevelConfig(levelSize, wall);
        tune?.Invoke(Configuration.LevelsConfigs[LevelID.Level1]);
        return this;
    }

    /// <summary>The configuration of <see cref="OneLevel"/>, for a test that builds its own systems.</summary>
    public static GameConfig OneLevelConfig(int levelSize = 1, Modules.Coilclash.Location.EntityTemplates.WallTemplate? wall = null)
    {
        var config = new GameConfig();
        var level = new LevelsConfigs();
        level.LocationConfig.LevelSize = levelSize;
        level.LocationConfig.WallPrefab = wall ?? location.LocationTemplates.Wall();
        config.LevelsConfigs[LevelID.Level1] = level;
        return config;
    }

    /// <summary>
    /// A level-controller entity filled from the configuration as the level controller fills it
    /// (the goods, spawn, growth and camera values), then changed by <paramref name="tweak"/>.
    /// </summary>
    public ArenaBuilder WithLevel(LevelTweak? tweak = null)
    {
        MakesLevel = true;
        LevelTweaks = tweak;
        return this;
    }

    /// <summary>The level camera, bound to the level entity as the camera systems expect.</summary>
    public ArenaBuilder WithCamera()
    {
        MakesCamera = true;
        return this;
    }

    /// <summary>The arena's templates as the game registers them, for <see cref="Arena.Template{T}"/>.</summary>
    public ArenaBuilder WithTemplates()
    {
        RegistersContent = true;
        return this;
    }

    /// <summary>Hand-made dragons get a ball collider of <paramref name="radius"/> on each part (a trigger with its listener on the head), so that their contacts come from physics steps.</summary>
    public ArenaBuilder DragonColliders(float radius)
    {
        ColliderRadius = radius;
        return this;
    }

    /// <summary>The game's data folder is <paramref name="paths"/>, as in a launch over what an earlier one stored (the folder stays the caller's).</summary>
    public ArenaBuilder Over(StoragePaths paths)
    {
        DataFolder = paths;
        return this;
    }

    /// <summary>Runs <paramref name="prepare"/> once the game exists and before the systems are made (an application container the systems look up, say).</summary>
    public ArenaBuilder Prepare(Action<TestGame> prepare)
    {
        Preparations.Add(prepare);
        return this;
    }

    /// <summary>After the systems under test, the group <paramref name="provider"/> gives, as a game scene's root adds it (with what it injects and removes at a frame's end).</summary>
    public ArenaBuilder With(Modules.Root.ECS.ISystemsProvider provider)
    {
        Providers.Add(provider);
        return this;
    }

    /// <summary>Removes every <typeparamref name="T"/> at a frame's end too, as another group of the game scene does.</summary>
    public ArenaBuilder OneFrame<T>() where T : struct
    {
        EndOfFrameRemovals.Add(endFrame => endFrame.OneFrame<T>());
        return this;
    }

    public Arena Build() => new(this);
}

internal enum ArenaHarness
{
    ByHand,
    EcsRoot,
    RealOrder,
}
