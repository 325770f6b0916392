using Modules.CameraUtils;
using Modules.Coilclash.Data;
using Modules.LevelSpawner;
using Modules.Progression;

namespace Modules.Coilclash.LevelController;

/// <summary>
/// Creates the level-controller entity once a level has been spawned and none exists yet: picks the
/// level's bundle out of the configuration, works out the arena's radii from the level size and
/// fills the round's runtime record, and sets the level camera to its starting follow offset.
/// </summary>
public sealed class LevelControllerInitSystem : IEcsRunSystem
{
    /// <summary>The sine of half the 6° one wall spans: the ground's size times this is the width that closes the ring at its edge.</summary>
    const float WallSizeFactor = 0.05233596f;

    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<LevelSpawnedSignal> _levelSpawned = null!;
    EcsFilter<VirtualCamera> _virtualCamera = null!;
    EcsWorld _world = null!;
    GameConfig _config = null!;

    public void Run()
    {
        if (_levelSpawned.IsEmpty() || !_levelData.IsEmpty()) return;

        var levels = ChooseLevel();
        var entity = _world.NewEntity();
        ref var configs = ref entity.Get<CurrentLevelConfigs>();
        configs.LocationConfig = levels.LocationConfig;
        configs.EnemiesConfigs = levels.EnemiesConfigs;
        configs.GoodsConfig = levels.GoodsConfig;
        configs.GroundConfig = levels.GroundConfig;
        configs.PlayerConfig = levels.PlayerConfig;
        entity.Get<LevelEntityTag>();

        ref var data = ref entity.Get<LevelRunTimeData>();
        Fill(ref data, levels);
        foreach (var i in _virtualCamera) BindCamera(ref data, _virtualCamera.Get1(i).Camera);
    }

    /// <summary>The bundle at the position of the current level number among the keys, clamped to the first and the last.</summary>
    LevelsConfigs ChooseLevel()
    {
        var levels = _config.LevelsConfigs;
        if (levels.Count == 0)
        {
            throw new InvalidOperationException(
                $"The game configuration '{_config.name}' lists no levels: add at least one bundle to LevelsConfigs.");
        }

        var key = levels.Keys.ToArray().SafeGetAt(ProgressionInfo.CurrentLevel);
        return levels[key];
    }

    void Fill(ref LevelRunTimeData data, LevelsConfigs levels)
    {
        var location = levels.LocationConfig;
        var goods = levels.GoodsConfig;
        float size = location.LevelSize;

        data.BonusSpawnTimer = Random.Range(goods.BonusSpawnTimeRange.x, goods.BonusSpawnTimeRange.y);
        data.WallSize = size * GameConstants.LEVEL_PREFAB_SIZE * WallSizeFactor;
        data.WallMaxSpawnRadius = size * GameConstants.WALL_SPAWN_RADIUS;
        data.GroundDecorMaxSpawnRadius = size * GameConstants.GROUND_DECOR_SPAWN_RADIUS;
        data.OtherObjectMaxSpawnRadius = size * GameConstants.OTHER_OBJECTS_SPAWN_RADIUS;
        data.DragonScalingFactor = _config.DragonScalingFactor;
        data.LevelTimer = location.LevelTimer;
        data.WinFailTaimer = LevelObjectsCountProcessing.RoundEndDelay;
        data.SpawnedEnemiesCount = 0;
        data.PlayerPoints = 0;
        data.EnemyMinSpawnRadiusSqr = _config.EnemyMinSpawnRadius * _config.EnemyMinSpawnRadius;
        data.ObstaclesMinSpawnRadiusSqr = _config.ObstaclesMinSpawnRadius * _config.ObstaclesMinSpawnRadius;
        data.GoodsMinSpawnRadiusSqr = _config.GoodsMinSpawnRadius * _config.GoodsMinSpawnRadius;
        data.GoodsLayerMask = ArenaLayers.GoodsMask;
        data.MaxGoodsSerchingCount = _config.MaxGoodsSerchingCount;
        data.GoodsCollectingRadius = _config.GoodsCollectingRadius;
        data.PlayerDethVibroPlayed = false;
        data.FoodCount = goods.MinFoodCount;
        data.FoodSpawningPositions = new Queue<Queue<Vector3>>();
        data.BodyPartSpawnDecrease = _config.BodyPartSpawnDecrease;
        data.CameraOffset = _config.CameraOffset;
    }

    /// <summary>
    /// Keeps the camera's body in the record and resets its follow offset. A camera without a body
    /// (or gone) is recorded as none, and its offset cannot be set; with several cameras the last wins.
    /// </summary>
    void BindCamera(ref LevelRunTimeData data, VirtualCam? camera)
    {
        var transposer = EngineObject.IsAlive(camera) ? camera!.Transposer : null;
        data.CameraTransposer = transposer;
        if (transposer is not null) transposer.FollowOffset = _config.DefaultCameraOffset;
    }
}
