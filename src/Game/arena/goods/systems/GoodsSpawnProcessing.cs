using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods;

/// <summary>
/// Places one good per request: where a dead dragon's part lay, or at a random point of the level
/// that is not too near the player's head (a point too near drops the request; the level controller
/// asks for food again while food is short, a dropped bonus is simply lost). Eaten food waits in a
/// pool and is placed again before anything new is made — for any request, bonus requests
/// included — so a round makes its food mostly at its start.
/// </summary>
public sealed class GoodsSpawnProcessing : IEcsRunSystem
{
    EcsFilter<GoodsSpawningSignal> _goodsSignal = null!;
    EcsFilter<PooledFoodTag> _foodPool = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<UnityView, DragonHead, PlayerTag> _player = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        foreach (var s in _goodsSignal)
        {
            ref var signal = ref _goodsSignal.Get1(s);
            foreach (var l in _levelData)
            {
                Place(in signal, in _levelData.Get1(l));
            }
        }
    }

    void Place(in GoodsSpawningSignal signal, in LevelRunTimeData data)
    {
        var template = signal.GoodsPrefab;
        Vector3 position;
        if (signal.UseBodyPosition)
        {
            position = signal.SpawningPosition;
        }
        else
        {
            var point = Random.insideUnitCircle;
            float radius = data.OtherObjectMaxSpawnRadius;
            float height = template is null ? 0f : template.transform.position.Y;
            position = new Vector3(point.X * radius, height, point.Y * radius);
            if (Vector3.DistanceSquared(PlayerPosition(), position) < data.GoodsMinSpawnRadiusSqr) return;
        }

        if (!_foodPool.IsEmpty())
        {
            Reuse(_foodPool.GetEntity(0), position);
            return;
        }

        if (template is null)
        {
            throw new InvalidOperationException(
                "A goods request named no template and no eaten food was waiting to be reused: give the level's GoodsConfig its FoodPrefab and every BonusPrefabs entry.");
        }

        var good = EngineObject.Instantiate(template, position, Quaternion.Identity);
        good.Spawn(_world.NewEntity(), _world);
    }

    // The last player head in the filter, as there is normally just one; the origin before it spawns.
    Vector3 PlayerPosition()
    {
        var position = Vector3.Zero;
        foreach (var p in _player) position = _player.Get1(p).Transform.position;
        return position;
    }

    static void Reuse(EcsEntity food, Vector3 position)
    {
        food.Del<PooledFoodTag>();
        food.Get<Food>();
        ref var view = ref food.Get<UnityView>();
        view.Transform.position = position;
        view.Transform.localScale = Vector3.One;
        view.GameObject.SetActive(true);
    }
}
