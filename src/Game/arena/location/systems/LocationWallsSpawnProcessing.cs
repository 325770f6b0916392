using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;

namespace Modules.Coilclash.Location;

/// <summary>
/// Builds the wall ring one segment per request: the next wall stands at the angle of the current
/// wall count, on the level's ring, facing the centre, stretched to close the gap to its neighbours.
/// The level controller asks every frame while walls are short, so the ring takes one frame per wall.
/// </summary>
/// <remarks>A wall that goes is rebuilt at the angle of the count at that time, not at its own former place.</remarks>
public sealed class LocationWallsSpawnProcessing : IEcsRunSystem
{
    /// <summary>The angle between two walls, 2π / 60, in radians.</summary>
    const float WallsAngleStep = 0.10471976f;

    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<Wall> _walls = null!;
    EcsFilter<WallSpawningSignal> _wallsSpawningSignal = null!;
    EcsWorld _ecsWorld = null!;

    public void Run()
    {
        if (_wallsSpawningSignal.IsEmpty()) return;
        foreach (var i in _levelData)
        {
            ref var data = ref _levelData.Get1(i);
            var template = _levelData.Get2(i).LocationConfig.WallPrefab ?? throw new InvalidOperationException(
                "The level's LocationConfig has no WallPrefab: the wall ring cannot be built without a wall template.");

            float angle = _walls.GetEntitiesCount() * WallsAngleStep + GameConstants.WALLS_ANGLE_OFFSET;
            float radius = data.WallMaxSpawnRadius;
            var position = new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));

            var wall = EngineObject.Instantiate(template, position, Quaternion.Identity);
            var transform = wall.transform;
            transform.LookAt(Vector3.Zero);
            var scale = transform.localScale;
            transform.localScale = new Vector3(data.WallSize, scale.Y, scale.Z);
            wall.Spawn(_ecsWorld.NewEntity(), _ecsWorld);
        }
    }
}
