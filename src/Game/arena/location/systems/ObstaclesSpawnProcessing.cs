using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location.EntityTemplates;
using Modules.ViewHub;

namespace Modules.Coilclash.Location;

/// <summary>
/// Places one obstacle per request at a random point of the level, never near the player's head: a
/// candidate too close is dropped, and the request comes again next frame while obstacles are short.
/// Nothing is placed before the player exists.
/// </summary>
public sealed class ObstaclesSpawnProcessing : IEcsRunSystem
{
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<UnityView, DragonHead, PlayerTag> _player = null!;
    EcsFilter<ObstaclesSpawningSignal> _obstaclesSpawningSignal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_obstaclesSpawningSignal.IsEmpty()) return;
        foreach (var i in _levelData)
        {
            ref var data = ref _levelData.Get1(i);
            var prefabs = _levelData.Get2(i).GroundConfig.ObstaclePrefabs;
            foreach (var p in _player) TryPlace(ref data, prefabs, _player.Get1(p).Transform.position);
        }
    }

    void TryPlace(ref LevelRunTimeData data, List<ObstacleTemplate?> prefabs, Vector3 playerPosition)
    {
        var point = Random.insideUnitCircle;
        int index = Random.Range(0, prefabs.Count);
        var template = index < prefabs.Count ? prefabs[index] : null;
        if (template is null)
        {
            throw new InvalidOperationException(
                $"The level's GroundConfig has no obstacle template at ObstaclePrefabs[{index}]: fill the list, or set ObstaclesCount to 0.");
        }

        float radius = data.OtherObjectMaxSpawnRadius;
        var candidate = new Vector3(point.X * radius, template.transform.position.Y, point.Y * radius);
        if (Vector3.DistanceSquared(playerPosition, candidate) < data.ObstaclesMinSpawnRadiusSqr) return;

        float yaw = Random.Range(0f, 180f);
        var obstacle = EngineObject.Instantiate(template, candidate, Quaternion.Euler(0f, yaw, 0f));
        obstacle.Spawn(_world.NewEntity(), _world);
    }
}
