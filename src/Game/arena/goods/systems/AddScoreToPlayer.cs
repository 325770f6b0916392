using Modules.Coilclash.Dragons;
using Modules.Coilclash.Player;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods;

/// <summary>
/// Turns points granted from outside the round (the rewarded size-up) into a growth request of the
/// player's dragon. The points are assigned, not added: food eaten later in the same frame
/// overwrites them, as every writer of the request does.
/// </summary>
public sealed class AddScoreToPlayer : IEcsRunSystem
{
    EcsFilter<UnityView, DragonHead, PlayerTag> _dragon = null!;
    EcsFilter<AddScoreToPlayerSignal> _signal = null!;

    public void Run()
    {
        foreach (var s in _signal)
        {
            int delta = _signal.Get1(s).ScoreDelta;
            foreach (var d in _dragon)
            {
                ref var growth = ref _dragon.GetEntity(d).Get<DragonBodySpawningSignal>();
                growth.BodyPrefab = _dragon.Get2(d).DragonConfig.BodyPrefab;
                growth.PointsIncrease = delta;
            }
        }
    }
}
