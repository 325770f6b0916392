using Modules.LevelSpawner.Data;
using Modules.Utils;
using Modules.ViewHub;

namespace Modules.LevelSpawner;

/// <summary>
/// Spawns levels from templates loaded by address. A request starts the load and marks everything
/// of the standing level for clean-up; the old level keeps running until the new one is
/// instantiated, at the earliest <see cref="MinimumLoadSeconds"/> after the request so that the
/// loading view never just flickers.
/// </summary>
public sealed class AddressableLevelSpawner : IEcsRunSystem
{
    /// <summary>The shortest time from a request to the level standing, in seconds.</summary>
    public const float MinimumLoadSeconds = 0.3f;

    EcsFilter<SpawnLevelSignal> _signal = null!;
    EcsFilter<AddressableLevelAsset>.Exclude<AssetSpawnedTag> _currentAsset = null!;
    EcsFilter<AddressableLevelAsset, AssetSpawnedTag> _prevAsset = null!;
    EcsFilter<LevelEntityTag> _levelEntity = null!;
    TimeService _time = null!;
    EcsWorld _world = null!;

    readonly LevelLoadingView? _loadingView;
    readonly LevelsCollection _levelsCollection;
    readonly bool _loadingViewPresents;
    readonly string _troubleshootingLink;

    public AddressableLevelSpawner(LevelsCollection levelsCollection, LevelLoadingView? loadingView,
        string troubleshootingLink = LevelSpawnerLog.DefaultTroubleshootingLink)
    {
        ArgumentNullException.ThrowIfNull(levelsCollection);
        _levelsCollection = levelsCollection;
        _loadingView = loadingView;
        _loadingViewPresents = loadingView is not null;
        _troubleshootingLink = troubleshootingLink;
    }

    public void Run()
    {
        foreach (var i in _currentAsset) Advance(i);
        if (!_signal.IsEmpty()) StartRequest();
    }

    void Advance(int i)
    {
        ref var asset = ref _currentAsset.Get1(i);
        var handle = asset.Handle;
        var entity = _currentAsset.GetEntity(i);
        if (handle.Status == AsyncOperationStatus.Failed)
        {
            Fail(entity, ref asset);
            return;
        }
        float elapsed = _time.Time - asset.StartTime;
        if (handle.IsDone && elapsed > MinimumLoadSeconds)
        {
            Spawn(handle.Result!);
            entity.Get<AssetSpawnedTag>();
            entity.Get<LevelSpawnedSignal>();
            if (_loadingViewPresents) _loadingView!.Hide();
            return;
        }
        if (!_loadingViewPresents) return;
        float byTime = elapsed / MinimumLoadSeconds;
        _loadingView!.RecordProgress(handle.IsDone ? byTime : MathF.Min(handle.PercentComplete, byTime));
    }

    void Spawn(GameObject template)
    {
        var instance = EngineObject.Instantiate(template);
        var root = _world.NewEntity();
        ref var view = ref root.Get<UnityView>();
        view.GameObject = instance;
        view.Transform = instance.transform;
        root.Get<LevelEntityTag>();
        LevelViewElements.SpawnAll(instance, _world, tagBeforeSpawn: true);
    }

    /// <summary>
    /// Reports the failed address once and drops the request: the standing level stays in place and
    /// keeps running, still marked for clean-up by whichever later request stands.
    /// </summary>
    void Fail(EcsEntity entity, ref AddressableLevelAsset asset)
    {
        LevelSpawnerLog.AddressFailed(asset.TargetAddres, _troubleshootingLink);
        if (asset.Handle.IsValid()) Addressables.Release(asset.Handle);
        entity.Destroy();
        if (_loadingViewPresents) _loadingView!.Hide();
    }

    void StartRequest()
    {
        foreach (var i in _prevAsset) _prevAsset.GetEntity(i).Get<CleanEntityTag>();

        // A request that has not stood yet is overtaken: only the latest level may appear.
        foreach (var i in _currentAsset)
        {
            ref var pending = ref _currentAsset.Get1(i);
            if (pending.Handle.IsValid()) Addressables.Release(pending.Handle);
            _currentAsset.GetEntity(i).Destroy();
        }

        int levelId = _signal.Get1(_signal.GetEntitiesCount() - 1).LevelID;
        string address = _levelsCollection.Get(levelId);
        var request = _world.NewEntity();
        ref var asset = ref request.Get<AddressableLevelAsset>();
        asset.Handle = Addressables.LoadAssetAsync<GameObject>(address);
        asset.TargetAddres = address;
        asset.StartTime = _time.Time;

        foreach (var i in _levelEntity) _levelEntity.GetEntity(i).Get<CleanEntityTag>();

        if (_loadingViewPresents) _loadingView!.Show();
    }
}
