using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location.EntityTemplates;

namespace Modules.Coilclash.Location;

/// <summary>
/// Scatters ground decor: each request places half the configured count, rounded up, at random
/// points, turns and sizes. With the level controller asking again while decor is short, a level
/// ends with the count for an even count, one more for an odd count from 3 on, and 1 for 1.
/// </summary>
/// <remarks>Decor keeps no distance from the player or from anything else: nothing touches it.</remarks>
public sealed class GroundDecorSpawnProcessing : IEcsRunSystem
{
    const float MinScale = 0.1f;
    const float MaxScale = 1f;

    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<GroundDecorSpawningSignal> _groundDecorSpawningSignal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_groundDecorSpawningSignal.IsEmpty()) return;
        foreach (var i in _levelData)
        {
            float radius = _levelData.Get1(i).GroundDecorMaxSpawnRadius;
            var ground = _levelData.Get2(i).GroundConfig;
            for (int n = 0; n < ground.GroundDecorCount; n += 2) Place(ground.GroundDecorPrefabs, radius);
        }
    }

    void Place(List<GroundDecorTemplate?> prefabs, float radius)
    {
        // The draws come in this order: point, template, size, turn.
        var point = Random.insideUnitCircle;
        int index = Random.Range(0, prefabs.Count);
        float scale = Random.Range(MinScale, MaxScale);
        float yaw = Random.Range(0f, 360f);
        var template = index < prefabs.Count ? prefabs[index] : null;
        if (template is null)
        {
            throw new InvalidOperationException(
                $"The level's GroundConfig has no decor template at GroundDecorPrefabs[{index}]: fill the list, or set GroundDecorCount to 0.");
        }

        var decor = EngineObject.Instantiate(template, new Vector3(point.X * radius, 0f, point.Y * radius), Quaternion.Euler(0f, yaw, 0f));
        // The model hangs under the root, so sizing it leaves the root's own pose alone.
        if (decor.transform.childCount > 0)
        {
            var model = decor.transform.GetChild(0);
            model.localScale *= scale;
        }
        decor.Spawn(_world.NewEntity(), _world);
    }
}
