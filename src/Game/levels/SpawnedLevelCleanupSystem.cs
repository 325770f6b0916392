namespace Modules.LevelSpawner;

/// <summary>
/// Once a new level stands, removes what is left of the previous one: its entities (their scene
/// objects go with them) and its template loads, then lets the engine drop assets nothing uses.
/// </summary>
public sealed class SpawnedLevelCleanupSystem : IEcsRunSystem
{
    EcsFilter<LevelSpawnedSignal> _signal = null!;
    EcsFilter<LevelEntityTag, CleanEntityTag> _prevEntities = null!;
    EcsFilter<AddressableLevelAsset, CleanEntityTag> _prevLevel = null!;

    public void Run()
    {
        if (_signal.IsEmpty()) return;

        foreach (var i in _prevEntities) _prevEntities.GetEntity(i).Destroy();

        foreach (var i in _prevLevel)
        {
            ref var asset = ref _prevLevel.Get1(i);
            if (asset.Handle is not null && asset.Handle.IsValid()) Addressables.Release(asset.Handle);
            _prevLevel.GetEntity(i).Destroy();
        }

        Resources.UnloadUnusedAssets();
        // No collection is forced here: the runtime's generational collector reclaims the old
        // level's objects on its own schedule, and an induced collection would only add a pause to
        // the frame the new level appears in.
    }
}
