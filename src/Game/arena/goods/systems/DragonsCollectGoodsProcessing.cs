using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods;

/// <summary>
/// During play, every dragon's head eats the goods whose colliders reach into its pick-up circle:
/// <see cref="LevelRunTimeData.GoodsCollectingRadius"/> across at scale 1, widening with the head's
/// scale. Food asks the dragon to grow by its current points per food; a bonus is given to the
/// dragon at once. Either way the good is handed to the pick-up effect, whose tag keeps any dragon
/// from eating it a second time while it flies.
/// </summary>
/// <remarks>
/// The growth request's points are assigned, not added, so a dragon scores its points per food
/// once in a frame however many items it eats in it.
/// </remarks>
public sealed class DragonsCollectGoodsProcessing : IEcsRunSystem
{
    EcsFilter<GamePlayState> _gamePlay = null!;
    EcsFilter<UnityView, DragonHead> _dragon = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;

    // One buffer for every query, cleared before each so that slots past the hits are empty.
    Collider[] _hits = [];

    public void Run()
    {
        if (_gamePlay.IsEmpty()) return;
        foreach (var l in _levelData)
        {
            ref var data = ref _levelData.Get1(l);
            EnsureBuffer(data.MaxGoodsSerchingCount);
            foreach (var d in _dragon)
            {
                Collect(ref data, _dragon.GetEntity(d), ref _dragon.Get2(d));
            }
        }
    }

    void EnsureBuffer(int slots)
    {
        slots = Math.Max(0, slots);
        if (_hits.Length != slots) _hits = new Collider[slots];
    }

    void Collect(ref LevelRunTimeData data, EcsEntity headEntity, ref DragonHead head)
    {
        var headTransform = head.HeadTransform;
        if (!EngineObject.IsAlive(headTransform)) return;

        var center = headTransform.position;
        center.Y = 0f;
        float radius = data.GoodsCollectingRadius * headTransform.localScale.X * 0.5f;
        Array.Clear(_hits);
        int count = Physics.OverlapSphereNonAlloc(center, radius, _hits, data.GoodsLayerMask);

        bool isPlayer = headEntity.Has<PlayerTag>();
        for (int i = 0; i < count; i++)
        {
            if (!_hits[i].gameObject.TryGetComponentInParent<EntityRef>(out var entityRef)) continue;
            var good = entityRef.Entity;
            if (good.Has<PlayGoodsEffectTag>()) continue;

            if (good.Has<Food>())
            {
                ref var growth = ref headEntity.Get<DragonBodySpawningSignal>();
                growth.BodyPrefab = head.DragonConfig.BodyPrefab;
                growth.PointsIncrease = head.PointBonusMultiplyer;
            }
            else if (good.Has<Bonus>())
            {
                var bonus = good.Get<Bonus>().BonusApplyer;
                bonus?.Activate(ref head);
                headEntity.Get<PlayBonusVFXSignal>().BonusType = bonus;
            }
            else
            {
                continue;
            }

            ref var effect = ref good.Get<PlayGoodsEffectTag>();
            effect.IsFood = good.Has<Food>();
            effect.IsPlayerHead = isPlayer;
            effect.TargetTransform = headTransform;
            effect.Timer = PlayGoodsEffectTag.EffectTime;
        }
    }
}
