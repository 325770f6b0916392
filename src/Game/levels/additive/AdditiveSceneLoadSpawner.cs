using Modules.Utils;

namespace Modules.LevelSpawner.AdditiveSceneMode;

/// <summary>
/// Spawns levels as scenes loaded on top of the main scene. After a short grace period the old
/// level's entities go, its scene unloads, the new scene loads, and its view elements become the new
/// level's entities. Each operation moves by at most one stage per frame.
/// </summary>
/// <remarks>
/// One scene change runs at a time: a request that arrives while one is under way waits for it to
/// end (the latest waiting request wins), so two level scenes are never loaded side by side.
/// </remarks>
public sealed partial class AdditiveSceneLoadSpawner : IEcsRunSystem
{
    /// <summary>How long the old level stays after a request before it is cleared, in seconds.</summary>
    public const float ClearDelaySeconds = 0.2f;

    /// <summary>Where the bar stands once the old level is cleared: the grace period fills it second for second.</summary>
    const float ClearedProgress = 0.2f;

    /// <summary>Where the bar stands once the old scene has unloaded and the new one starts loading.</summary>
    const float UnloadedProgress = 0.5f;

    EcsFilter<SpawnLevelSignal> _signal = null!;
    EcsFilter<AdditiveSceneLoadOperation> _op = null!;
    EcsFilter<LevelEntityTag> _levelEntities = null!;
    TimeService _time = null!;
    EcsWorld _world = null!;

    readonly AdditiveSceneModeSpawnConfig _config;
    readonly LevelLoadingView? _loadingView;
    readonly bool _loadingViewPresents;
    readonly SceneSwitchMode _sceneSwitchMode;
    readonly string _troubleshootingLink;

    /// <summary>The level scene loaded last, unloaded by the next request; empty while none is loaded.</summary>
    string lastLoadedScene = "";

    /// <summary>The main scene: active while a level scene changes.</summary>
    readonly Scene initialScene;

    /// <summary>The level asked for while a scene change was under way.</summary>
    int? _waitingLevel;

    public AdditiveSceneLoadSpawner(AdditiveSceneModeSpawnConfig config, LevelLoadingView? loadingView,
        string troubleshootingLink = LevelSpawnerLog.DefaultTroubleshootingLink)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        _loadingView = loadingView;
        _loadingViewPresents = loadingView is not null;
        _sceneSwitchMode = config.SwitchMode;
        _troubleshootingLink = troubleshootingLink;
        initialScene = SceneManager.GetActiveScene();
    }

    public void Run()
    {
        HandleLoadingOp();
        foreach (var i in _signal) StartLevelSpawn(_signal.Get1(i).LevelID);
    }

    void StartLevelSpawn(int level)
    {
        if (!_op.IsEmpty())
        {
            _waitingLevel = level;
            return;
        }
        string sceneName = _config.GetWithShuffle(level);
        // Checked before anything is cleared, so that a bad name leaves the standing level playing.
        if (!EngineContext.Current.SceneCatalog.TryGet(sceneName, out _))
        {
            LevelSpawnerLog.SceneFailed(sceneName, _troubleshootingLink);
            return;
        }
        var entity = _world.NewEntity();
        ref var op = ref entity.Get<AdditiveSceneLoadOperation>();
        op.IsPrevSceneUnloaded = false;
        op.EntitiesCleared = false;
        op.TargetSceneName = sceneName;
        op.StartTime = _time.Time;
        if (_loadingViewPresents) _loadingView!.Show();
    }

    /// <summary>Starts the request that waited for the scene change just ended, if any.</summary>
    void StartWaitingLevel()
    {
        if (_waitingLevel is not { } level) return;
        _waitingLevel = null;
        StartLevelSpawn(level);
    }

    static AsyncOperation? LoadTargetScene(string sceneName) => SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);

    void RecordProgress(float progress)
    {
        if (_loadingViewPresents) _loadingView!.RecordProgress(progress);
    }
}
