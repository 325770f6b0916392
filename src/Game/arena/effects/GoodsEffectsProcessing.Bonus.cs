using Modules.Coilclash.Dragons;
using Modules.Utils;

namespace Modules.Coilclash.Goods;

// A taken bonus flashes once on the eater's head and starts its lasting effect, which runs exactly
// while the bonus does: it starts only for a bonus that took (one with no time to run gives
// nothing, and no run-out would ever stop its effect) and stops when the bonus runs out.
public sealed partial class GoodsEffectsProcessing
{
    void PlayTakenBonuses()
    {
        foreach (var i in _playVFXSignal)
        {
            ref var head = ref _playVFXSignal.Get1(i);
            switch (_playVFXSignal.Get2(i).BonusType)
            {
                case PointBonus:
                    Play(head.PointVFX);
                    if (!Countdown.IsOver(head.PointBonusTimer)) Play(head.PointPowerUpVFX);
                    break;
                case ShieldBonus:
                    Play(head.ShieldVFX);
                    if (!Countdown.IsOver(head.ShieldBonusTimer)) Play(head.ShieldPowerUpVFX);
                    break;
                case SpeedBonus:
                    Play(head.SpeedVFX);
                    if (!Countdown.IsOver(head.SpeedBonusTimer)) PlayAll(head.SpeedPowerUpVFX);
                    break;
            }
        }
    }

    /// <summary>
    /// Stops the lasting effect of every bonus of the dragon that is no longer running. The
    /// signal names one kind, but a dragon has one signal a frame: when two of its bonuses run out
    /// in the same frame only the last kind is named, and the other's effect would run on for good.
    /// A bonus taken again in the frame it ran out runs again, and keeps the effect just started.
    /// </summary>
    void StopExpiredBonuses()
    {
        foreach (var i in _stopPowerupVFXSignal)
        {
            ref var head = ref _stopPowerupVFXSignal.Get1(i);
            if (Countdown.IsOver(head.PointBonusTimer)) Stop(head.PointPowerUpVFX);
            if (Countdown.IsOver(head.SpeedBonusTimer)) StopAll(head.SpeedPowerUpVFX);
            if (Countdown.IsOver(head.ShieldBonusTimer)) Stop(head.ShieldPowerUpVFX);
        }
    }

    static void PlayAll(List<ParticleSystem>? effects)
    {
        if (effects is null) return;
        foreach (var effect in effects) Play(effect);
    }

    static void StopAll(List<ParticleSystem>? effects)
    {
        if (effects is null) return;
        foreach (var effect in effects) Stop(effect);
    }
}
