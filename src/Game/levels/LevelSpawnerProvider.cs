using Modules.LevelSpawner.AdditiveSceneMode;
using Modules.LevelSpawner.Data;
using Modules.Root.ECS;

namespace Modules.LevelSpawner;

/// <summary>
/// The level spawner's entry into the ECS root: the "LevelSpawner" group, spawning levels either
/// from templates loaded by address or from scenes loaded on top of the main scene.
/// </summary>
public sealed class LevelSpawnerProvider : Behaviour, ISystemsProvider
{
    public enum LevelSpawnerMode
    {
        addresable = 0,
        sceneAdditive = 1,
    }

    [SerializeField] internal LevelSpawnerMode _spawnerMode;
    [SerializeField] internal AdditiveSceneModeSpawnConfig? _additiveSceneSpawnerConfig;
    [SerializeField] internal LevelsCollection? _levels;

    /// <summary>May be left empty: levels then load without a view.</summary>
    [SerializeField] internal LevelLoadingView? _levelLoadingView;

    /// <summary>Where the message about a level that failed to load points the reader.</summary>
    [SerializeField] internal string _troubleshootingLink = LevelSpawnerLog.DefaultTroubleshootingLink;

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        InitSpawnerConfigByMode(_spawnerMode);
        // The spawned signal is removed at the start of the next run, so every other group sees it
        // exactly once whatever its place; the request is removed as soon as the spawner has seen it.
        return new EcsSystems(world, "LevelSpawner")
            .OneFrame<LevelSpawnedSignal>()
            .Add(GetSystemsByMode(_spawnerMode))
            .OneFrame<SpawnLevelSignal>()
            .Add(new SpawnedLevelCleanupSystem());
    }

    void InitSpawnerConfigByMode(LevelSpawnerMode mode)
    {
        switch (mode)
        {
            case LevelSpawnerMode.addresable:
                Levels.Init();
                break;
            case LevelSpawnerMode.sceneAdditive:
                SceneConfig.Init();
                break;
            default:
                Levels.Init();
                SceneConfig.Init();
                break;
        }
    }

    IEcsSystem GetSystemsByMode(LevelSpawnerMode mode) => mode == LevelSpawnerMode.sceneAdditive
        ? new AdditiveSceneLoadSpawner(SceneConfig, LoadingView, _troubleshootingLink)
        : new AddressableLevelSpawner(Levels, LoadingView, _troubleshootingLink);

    // An unset view reference may still point at a view destroyed with its scene.
    LevelLoadingView? LoadingView => IsAlive(_levelLoadingView) ? _levelLoadingView : null;

    LevelsCollection Levels => _levels
        ?? throw new InvalidOperationException($"The level spawner '{name}' spawns from addresses but has no level collection; set one.");

    AdditiveSceneModeSpawnConfig SceneConfig => _additiveSceneSpawnerConfig
        ?? throw new InvalidOperationException($"The level spawner '{name}' spawns scenes but has no scene list; set one.");
}
