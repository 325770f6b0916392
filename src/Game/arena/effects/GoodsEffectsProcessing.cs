using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Utils;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods;

/// <summary>
/// The arena's visual feedback, in every game state: eaten goods fly into the eater's mouth and
/// are then pooled (food) or removed (bonuses); taken bonuses flash on the eater's head and keep a
/// lasting effect until they run out; a dragon's death leaves an effect where it happened; the
/// player's win lights up its head.
/// </summary>
public sealed partial class GoodsEffectsProcessing : IEcsRunSystem
{
    EcsFilter<UnityView, PlayGoodsEffectTag> _foodSignal = null!;
    EcsFilter<DragonHead, PlayBonusVFXSignal> _playVFXSignal = null!;
    EcsFilter<PlayDeathVFXSignal> _deathSignal = null!;
    EcsFilter<DragonHead, PlayWinVFXSignal> _winSignal = null!;
    EcsFilter<DragonHead, StopPowerUpVFXSignal> _stopPowerupVFXSignal = null!;
    TimeService _timeService = null!;
    GameConfig _config = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        AnimatePickUps(_timeService.DeltaTime);
        PlayTakenBonuses();
        StopExpiredBonuses();
        PlayDeaths();
        PlayWins();
    }

    void PlayDeaths()
    {
        var template = _config.DethVFXPrefab;
        // The configuration check at start-up insists on the template; a test world may go without.
        if (template is null) return;
        foreach (var i in _deathSignal)
        {
            var effect = EngineObject.Instantiate(template, _deathSignal.Get1(i).PlayPosition, Quaternion.Identity);
            effect.Spawn(_world.NewEntity(), _world);
        }
    }

    void PlayWins()
    {
        foreach (var i in _winSignal) Play(_winSignal.Get1(i).WinVFX);
    }

    static void Play(ParticleSystem? effect)
    {
        if (EngineObject.IsAlive(effect)) effect!.Play();
    }

    static void Stop(ParticleSystem? effect)
    {
        if (EngineObject.IsAlive(effect)) effect!.Stop();
    }
}
