using Modules.LevelSpawner;
using Modules.LevelSpawner.AdditiveSceneMode;
using Modules.LevelSpawner.Data;
using Modules.Root.ECS;
using Modules.ViewHub;

namespace Coilclash.Game.Tests.levels;

/// <summary>
/// A headless game whose main scene (build index 0) holds a level spawner with a recording loading
/// view and an ECS root running a watcher, the spawner's group and a second watcher, in that order.
/// Requests are made between frames, as the gameplay's own group would make them.
/// </summary>
public sealed class SpawnerRig : IDisposable
{
    readonly WatcherProvider _before = new() { name = "Before" };
    readonly WatcherProvider _after = new() { name = "After" };

    SpawnerRig(int asyncFrames)
    {
        Game = new TestGame();
        Game.Context.AsyncOperationFrames = asyncFrames;
    }

    public TestGame Game { get; }

    /// <summary>The watcher that runs before the spawner's group.</summary>
    public SpawnWatcher Before => _before.Watcher;

    /// <summary>The watcher that runs after the spawner's group.</summary>
    public SpawnWatcher After => _after.Watcher;

    public RecordingLoadingView? View { get; private set; }

    public LevelSpawnerProvider Provider { get; private set; } = null!;

    public EcsStartup Startup { get; private set; } = null!;

    public EcsWorld World => Startup.World!;

    /// <summary>A spawner of templates by address; <paramref name="content"/> registers the templates.</summary>
    public static SpawnerRig ForAddresses(LevelsCollection levels, Action<TestGame> content, int loadFrames = 2, bool withView = true)
    {
        var rig = new SpawnerRig(loadFrames);
        rig.Start(LevelSpawnerProvider.LevelSpawnerMode.addresable, levels, null, withView, content);
        return rig;
    }

    /// <summary>A spawner of additive scenes; <paramref name="content"/> adds the level scenes after the main one.</summary>
    public static SpawnerRig ForScenes(AdditiveSceneModeSpawnConfig scenes, Action<TestGame> content, int operationFrames = 2, bool withView = true)
    {
        var rig = new SpawnerRig(operationFrames);
        rig.Start(LevelSpawnerProvider.LevelSpawnerMode.sceneAdditive, null, scenes, withView, content);
        return rig;
    }

    void Start(LevelSpawnerProvider.LevelSpawnerMode mode, LevelsCollection? levels, AdditiveSceneModeSpawnConfig? scenes, bool withView, Action<TestGame> content)
    {
        Game.WithScene("Main", _ =>
        {
            if (withView) View = new GameObject("LoadingView").AddComponent<RecordingLoadingView>();
            Provider = new GameObject("LevelSpawner").AddComponent<LevelSpawnerProvider>();
            Provider._spawnerMode = mode;
            Provider._levels = levels;
            Provider._additiveSceneSpawnerConfig = scenes;
            Provider._levelLoadingView = View;
            Provider._troubleshootingLink = "docs/levels";
            Startup = new GameObject("EcsStartup").AddComponent<EcsStartup>();
            Startup._systemProviders = [_before, Provider, _after];
        });
        content(Game);
        Game.Boot();
    }

    /// <summary>Raises a request for <paramref name="level"/>; the spawner sees it in the next frame.</summary>
    public void Request(int level) => World.NewEntity().Get<SpawnLevelSignal>().LevelID = level;

    /// <summary>Runs frames until the watcher after the spawner has seen <paramref name="count"/> spawned signals in all.</summary>
    public void RunUntilSpawned(int count = 1)
        => Assert.True(Game.RunUntil(() => After.Spawned.Count >= count, 600), $"No level stood within 600 frames ({After.Spawned.Count} of {count}).");

    public EcsFilter<T> Filter<T>() where T : struct => (EcsFilter<T>)World.GetFilter(typeof(EcsFilter<T>));

    /// <summary>The live entities with <typeparamref name="T"/>.</summary>
    public List<EcsEntity> Entities<T>() where T : struct
    {
        var filter = Filter<T>();
        var entities = new List<EcsEntity>();
        for (int i = 0; i < filter.GetEntitiesCount(); i++) entities.Add(filter.GetEntity(i));
        return entities;
    }

    /// <summary>The names of the objects shown by the entities tagged as the level's, in name order.</summary>
    public string[] LevelObjectNames() => Entities<LevelEntityTag>()
        .Where(e => e.Has<UnityView>())
        .Select(e => e.Get<UnityView>().GameObject.name)
        .Order(StringComparer.Ordinal)
        .ToArray();

    public int ErrorsContaining(string fragment)
        => Game.Log.Entries.Count(e => e.Type == LogType.Error && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
