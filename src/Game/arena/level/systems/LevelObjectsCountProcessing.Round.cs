using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.EventGroup;
using Modules.Utils;

namespace Modules.Coilclash.LevelController;

// How a round ends, and the timers that run while it is played. Timers count as run out within a
// tenth of a millisecond of 0, as every countdown of the game does: frame times are not exact in
// binary, and 2 s made of 120 frames must end on the 120th.
public sealed partial class LevelObjectsCountProcessing
{
    /// <summary>
    /// A player who was spawned and is gone has died: the Failure haptic once, then, the round-end
    /// delay later, the loss signal (again every frame after that). Runs in every state.
    /// </summary>
    void JudgePlayerDeath(ref LevelRunTimeData data, EcsEntity level)
    {
        if (!_player.IsEmpty() || _pLayerSpawnedTag.IsEmpty() || !_pLayerSpawningSignal.IsEmpty()) return;
        if (!data.PlayerDethVibroPlayed)
        {
            Misc.PlayVibro(HapticPattern.Failure);
            data.PlayerDethVibroPlayed = true;
        }
        data.WinFailTaimer -= _timeService.DeltaTime;
        if (Countdown.IsOver(data.WinFailTaimer)) level.Get<LevelFaildSignal>();
    }

    /// <summary>
    /// Runs the round timer on the living player. When it is over, a dragon with strictly more points
    /// fails the round at once; otherwise the player has won: the win effect, the dragon stops, and
    /// the round-end delay later the win signal.
    /// </summary>
    void RunRoundTimer(ref LevelRunTimeData data)
    {
        foreach (var i in _playerHead)
        {
            ref var head = ref _playerHead.Get1(i);
            float dt = _timeService.DeltaTime;

            head.LockDirectionTimer -= dt;
            if (Countdown.IsOver(head.LockDirectionTimer)) head.LockDirection = false;
            data.PlayerPoints = head.Points;

            if (data.LevelTimer > 0f) data.LevelTimer -= dt;
            if (!Countdown.IsOver(data.LevelTimer)) continue;
            data.LevelTimer = 0f;

            if (head.Points < HighestPoints())
            {
                StateFactory.CreateState<RoundFailedState>(_world);
                Misc.PlayVibro(HapticPattern.Failure);
                continue;
            }

            var entity = _playerHead.GetEntity(i);
            if (head.WinVFX is null || !head.WinVFX.isPlaying)
            {
                entity.Get<PlayWinVFXSignal>();
                Misc.PlayVibro(HapticPattern.Success);
            }
            head.MovementSpeed = 0f;
            head.RotationSpeed = 0f;
            data.WinFailTaimer -= dt;
            if (Countdown.IsOver(data.WinFailTaimer)) entity.Get<LevelComplitedSignal>();
        }
    }

    /// <summary>The most points of any dragon, the player's own included.</summary>
    int HighestPoints()
    {
        int highest = -1;
        foreach (var i in _dragons) highest = Math.Max(highest, _dragons.Get1(i).Points);
        return highest;
    }

    /// <summary>
    /// Counts the running bonuses down and undoes each one as it runs out. A timer that runs out is
    /// set to 0, so that it is not seen as running again and the bonus is undone exactly once.
    /// </summary>
    void ExpireBonuses()
    {
        float dt = _timeService.DeltaTime;
        foreach (var i in _dragons)
        {
            ref var head = ref _dragons.Get1(i);
            var entity = _dragons.GetEntity(i);

            if (head.SpeedBonusTimer > 0f && RunsOut(ref head.SpeedBonusTimer, dt))
            {
                head.MovementSpeed /= head.SpeedBonusMultiplyer;
                head.Gap /= head.SpeedBonusMultiplyer;
                entity.Get<StopPowerUpVFXSignal>().BonusType = BonusType.Speed;
            }
            if (head.ShieldBonusTimer > 0f && RunsOut(ref head.ShieldBonusTimer, dt))
            {
                head.IsShieldActive = false;
                entity.Get<StopPowerUpVFXSignal>().BonusType = BonusType.Shield;
            }
            if (head.PointBonusTimer > 0f && RunsOut(ref head.PointBonusTimer, dt))
            {
                head.PointBonusMultiplyer = (int)head.DefaultBonusMultiplyer;
                entity.Get<StopPowerUpVFXSignal>().BonusType = BonusType.Point;
            }
        }
    }

    static bool RunsOut(ref float timer, float dt)
    {
        timer -= dt;
        if (!Countdown.IsOver(timer)) return false;
        timer = 0f;
        return true;
    }
}
