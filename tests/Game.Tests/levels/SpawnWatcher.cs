using Modules.LevelSpawner;

namespace Coilclash.Game.Tests.levels;

/// <summary>
/// Watches the level spawner from a group of its own: the frames in which it saw each signal, how
/// far a pending template load was, and which scene was active.
/// </summary>
public sealed class SpawnWatcher : IEcsRunSystem
{
    EcsFilter<SpawnLevelSignal> _requests = null!;
    EcsFilter<LevelSpawnedSignal> _spawned = null!;
    EcsFilter<AddressableLevelAsset>.Exclude<AssetSpawnedTag> _loading = null!;

    /// <summary>Game time of the frames in which a request was seen.</summary>
    public readonly List<float> RequestTimes = new();

    /// <summary>Frame and game time of every spawned signal seen.</summary>
    public readonly List<(int Frame, float Time)> Spawned = new();

    /// <summary>Per frame, the percentage of the template load still pending then.</summary>
    public readonly Dictionary<int, float> LoadPercent = new();

    /// <summary>Per frame, the name of the active scene.</summary>
    public readonly Dictionary<int, string> ActiveScene = new();

    public void Run()
    {
        if (!_requests.IsEmpty()) RequestTimes.Add(Time.time);
        foreach (var _ in _spawned) Spawned.Add((Time.frameCount, Time.time));
        foreach (var i in _loading) LoadPercent[Time.frameCount] = _loading.Get1(i).Handle.PercentComplete;
        ActiveScene[Time.frameCount] = SceneManager.GetActiveScene().name;
    }
}
