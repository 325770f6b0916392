using System.Globalization;
using Modules.Coilclash.Data;
using Modules.Coilclash.Enemy;
using Modules.Coilclash.LevelController;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// Spawns one enemy dragon per request, at a random point of the arena away from the player: a
/// random kind of the level's enemies, a random name with the round's running number, a random
/// flag. A point too close to the player spawns nothing; the level controller asks again next
/// frame while enemies are missing. With no player there is nothing to keep away from, and no enemy.
/// </summary>
public sealed class EnemySpawnSystem : IEcsRunSystem
{
    EcsFilter<EnemySpawningSignal> _enemySpawningSignal = null!;
    EcsFilter<UnityView, DragonHead, PlayerTag> _player = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsWorld _world = null!;
    GameConfig _config = null!;

    public void Run()
    {
        if (_enemySpawningSignal.IsEmpty()) return;
        foreach (var l in _levelData)
        {
            ref var levelData = ref _levelData.Get1(l);
            var levelConfigs = _levelData.Get2(l);
            foreach (var p in _player)
            {
                TrySpawn(ref levelData, levelConfigs, _player.Get1(p).Transform.position);
            }
        }
    }

    void TrySpawn(ref LevelRunTimeData levelData, CurrentLevelConfigs levelConfigs, Vector3 playerPosition)
    {
        var enemies = levelConfigs.EnemiesConfigs;
        var enemyConfig = enemies[Random.Range(0, enemies.Count)];

        var circle = Random.insideUnitCircle;
        float radius = levelData.OtherObjectMaxSpawnRadius;
        var position = new Vector3(circle.X * radius, 0f, circle.Y * radius);
        if (Vector3.DistanceSquared(playerPosition, position) < levelData.EnemyMinSpawnRadiusSqr) return;

        int number = levelData.SpawnedEnemiesCount;
        string name = _config.Names[Random.Range(0, _config.Names.Count)] + number.ToString(CultureInfo.InvariantCulture);
        var parent = DragonParts.NewParent(name, _world);
        var copy = EngineObject.Instantiate(enemyConfig.HeadPrefab!, position, Quaternion.Identity, parent);

        var headEntity = _world.NewEntity();
        ref var head = ref headEntity.Get<DragonHead>();
        head.DragonConfig = enemyConfig;
        head.HeadID = number;
        InitEnemy(ref headEntity, enemyConfig, levelConfigs);
        copy.Spawn(headEntity, _world);

        var sprites = _config.CountrySprite;
        var sprite = sprites[Random.Range(0, sprites.Count)];
        if (headEntity.Get<DragonHead>().CountryImage is { } flag) flag.sprite = sprite;

        DragonParts.AddHeadRecord(headEntity);
        _world.NewEntity().Get<DragonHeadSpawnedSignal>().DragonHead = headEntity.Get<DragonHead>();
        levelData.SpawnedEnemiesCount++;
    }

    /// <summary>Gives a new enemy head its steering record from its configuration.</summary>
    public void InitEnemy(ref EcsEntity dragonHeadEntity, EnemyConfig enemyConfig, CurrentLevelConfigs currentLevelConfigs)
    {
        ref var enemy = ref dragonHeadEntity.Get<EnemyTag>();
        enemy.EnemyAI = enemyConfig.EnemyAI;
        enemy.TimeToChangeDirection = enemyConfig.TimeToChangeDirection;
        enemy.ChangeDirectionTimer = 0f;
        enemy.GoodsSerchRadius = enemyConfig.GoodsSerchRadius;
        enemy.ObstacleSerchingDistance = enemyConfig.ObstacleSerchingDistance;
        enemy.ObstacleLayerMask = ArenaLayers.ObstaclesMask;
        enemy.IsAvoidingObstacle = false;
    }
}
