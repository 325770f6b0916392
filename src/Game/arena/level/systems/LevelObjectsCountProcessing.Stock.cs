using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Enemy;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Goods.EntityTemplates;
using Modules.Coilclash.Location;
using Modules.Coilclash.Player;
using Modules.Utils;

namespace Modules.Coilclash.LevelController;

// Keeping the arena populated. The signals on the level entity are idempotent, so raising them
// every frame while a count is short costs nothing extra; food and bonuses come one per frame.
public sealed partial class LevelObjectsCountProcessing
{
    void KeepArenaStocked(ref LevelRunTimeData data, ref CurrentLevelConfigs configs, EcsEntity level)
    {
        if (_walls.GetEntitiesCount() < GameConstants.WALLS_COUNT) level.Get<WallSpawningSignal>();
        if (_enemies.GetEntitiesCount() < configs.LocationConfig.EnemiesCount) level.Get<EnemySpawningSignal>();
        if (_food.GetEntitiesCount() < data.FoodCount) RequestGoods(configs.GoodsConfig.FoodPrefab, Vector3.Zero, useBodyPosition: false);
    }

    /// <summary>
    /// One food piece per dead dragon per frame, where its parts lay; then at most one used-up dragon
    /// is dropped. A ground that holds <see cref="MaxFoodOnGround"/> pieces takes no more: what the
    /// dead dragons have left to give vanishes, and the round goes on.
    /// </summary>
    void ReleaseDeadDragonsFood(ref LevelRunTimeData data, GoodsConfig goods)
    {
        var queues = data.FoodSpawningPositions;
        if (queues is null || queues.Count == 0) return;

        int room = MaxFoodOnGround - _food.GetEntitiesCount();
        if (room <= 0)
        {
            queues.Clear();
            return;
        }
        bool anyEmpty = false;
        foreach (var positions in queues)
        {
            if (positions.Count > 0 && room-- > 0) RequestGoods(goods.FoodPrefab, positions.Dequeue(), useBodyPosition: true);
            anyEmpty |= positions.Count == 0;
        }
        if (anyEmpty) RemoveFirstEmpty(queues);
    }

    // The queue has no removal from the middle: one turn round it keeps every other entry in order.
    static void RemoveFirstEmpty(Queue<Queue<Vector3>> queues)
    {
        bool removed = false;
        for (int n = queues.Count; n > 0; n--)
        {
            var positions = queues.Dequeue();
            if (!removed && positions.Count == 0)
            {
                removed = true;
                continue;
            }
            queues.Enqueue(positions);
        }
    }

    void SpawnBonus(ref LevelRunTimeData data, GoodsConfig goods)
    {
        if (!Countdown.IsOver(data.BonusSpawnTimer)) return;
        if (_bonus.GetEntitiesCount() < goods.MaxBonusCount && goods.BonusPrefabs.Count > 0)
        {
            int index = Random.Range(0, goods.BonusPrefabs.Count);
            RequestGoods(goods.BonusPrefabs[index], Vector3.Zero, useBodyPosition: false);
        }
        // Later waits are drawn as any number in the range; only the round's first is a whole one.
        data.BonusSpawnTimer = Random.Range((float)goods.BonusSpawnTimeRange.x, goods.BonusSpawnTimeRange.y);
    }

    void KeepGroundStocked(GroundConfig ground, EcsEntity level)
    {
        if (_groundDecor.GetEntitiesCount() < ground.GroundDecorCount) level.Get<GroundDecorSpawningSignal>();
        if (_obstacle.GetEntitiesCount() < ground.ObstaclesCount) level.Get<ObstaclesSpawningSignal>();
    }

    /// <summary>The player is asked for once per level entity; one that dies is not spawned again.</summary>
    void SpawnPlayerOnce(ref LevelRunTimeData data, EcsEntity level)
    {
        if (!_player.IsEmpty() || !_pLayerSpawnedTag.IsEmpty()) return;
        level.Get<PlayerSpawningSignal>();
        level.Get<PLayerSpawnedTag>();
        data.PlayerDethVibroPlayed = false;
    }

    /// <summary>Every dragon keeps at least its start number of body segments.</summary>
    void TopUpBodies()
    {
        foreach (var i in _dragons)
        {
            ref var head = ref _dragons.Get1(i);
            int parts = head.BodyParts?.Count ?? 0;
            int shortfall = head.StartBodyCount - parts + NonSegmentParts;
            if (shortfall <= 0) continue;
            ref var signal = ref _dragons.GetEntity(i).Get<DragonBodySpawningSignal>();
            signal.BodyPrefab = head.DragonConfig.BodyPrefab;
            signal.BodyPartsCountToSpawnForced = shortfall;
        }
    }

    void RequestGoods(GoodsTemplate? template, Vector3 position, bool useBodyPosition)
    {
        ref var signal = ref _world.NewEntity().Get<GoodsSpawningSignal>();
        signal.GoodsPrefab = template;
        signal.SpawningPosition = position;
        signal.UseBodyPosition = useBodyPosition;
    }
}
