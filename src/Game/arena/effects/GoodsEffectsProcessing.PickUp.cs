using Modules.Utils;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods;

// The pick-up: an eaten good is pulled towards a point just in front of the eater's head, closing a
// share of the remaining ground distance every frame and shrinking as it goes, for as long as its
// timer runs. The aim is taken anew each frame, since the head keeps moving; the eater's haptic
// plays when the good is swallowed, at the end.
public sealed partial class GoodsEffectsProcessing
{
    /// <summary>Share of the remaining ground distance closed per second.</summary>
    const float PullRate = 8f;

    /// <summary>Scale lost per second.</summary>
    const float ShrinkRate = 2f;

    void AnimatePickUps(float dt)
    {
        foreach (var i in _foodSignal)
        {
            var good = _foodSignal.GetEntity(i);
            // A bonus already swallowed waits for the timed destructor; it must not end twice.
            if (good.Has<DestroyTag>()) continue;

            ref var view = ref _foodSignal.Get1(i);
            ref var effect = ref _foodSignal.Get2(i);
            effect.Timer -= dt;
            var target = effect.TargetTransform;
            if (EngineObject.IsAlive(target) && !Countdown.IsOver(effect.Timer))
            {
                Pull(view.Transform, target, dt);
                continue;
            }

            if (effect.IsFood) Pool(good, in view, effect.IsPlayerHead);
            else Swallow(good, effect.IsPlayerHead);
        }
    }

    static void Pull(Transform good, Transform target, float dt)
    {
        var aim = target.position + target.forward * target.localScale.X;
        var toAim = aim - good.position;
        toAim.Y = 0f;
        good.Translate(toAim * (dt * PullRate));
        // Kept from turning inside out, should a template be smaller than what the pick-up takes off.
        good.localScale = Vector3.Max(good.localScale - Vector3.One * (dt * ShrinkRate), Vector3.Zero);
    }

    /// <summary>Food waits, hidden, for the next goods request, which gives it back its scale.</summary>
    static void Pool(EcsEntity food, in UnityView view, bool eatenByPlayer)
    {
        if (eatenByPlayer) Misc.PlayVibro(HapticPattern.MediumImpact);
        food.Get<PooledFoodTag>();
        food.Del<Food>();
        food.Del<PlayGoodsEffectTag>();
        view.GameObject.SetActive(false);
    }

    /// <summary>A bonus leaves with its scene object, later in this frame.</summary>
    static void Swallow(EcsEntity bonus, bool eatenByPlayer)
    {
        if (eatenByPlayer) Misc.PlayVibro(HapticPattern.HeavyImpact);
        bonus.Get<DestroyTag>().DestroyTime = 0f;
    }
}
