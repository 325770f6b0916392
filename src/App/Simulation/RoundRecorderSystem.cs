using Coilclash.Engine.Ecs;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;

namespace Coilclash.App.Simulation;

/// <summary>
/// Runs after every module of the game, while the frame's one-frame signals still exist. During
/// play it keeps the player's and the best enemy's points and the round timer up to date until the
/// round is decided — by the player's death, whose cause it takes from the death signal, or by the
/// end of the timer — and then it notes the result the round's own states announce.
/// </summary>
public sealed class RoundRecorderSystem : IEcsRunSystem
{
    readonly RoundRecord _record;

    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<RoundCompletedState> _won = null!;
    EcsFilter<RoundFailedState> _lost = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _level = null!;
    EcsFilter<DragonHead, PlayerTag> _player = null!;
    EcsFilter<DragonHead, EnemyTag> _enemies = null!;
    EcsFilter<DragonKilledSignal> _kills = null!;

    public RoundRecorderSystem(RoundRecord record) => _record = record ?? throw new ArgumentNullException(nameof(record));

    public void Run()
    {
        if (_record.Finished) return;
        bool over = !_won.IsEmpty() || !_lost.IsEmpty();
        // The frame that enters the result still belongs to the round: a timer that ran out with an enemy ahead fails it at once.
        if ((over || !_gameplay.IsEmpty()) && !_level.IsEmpty()) Observe();
        if (!over) return;
        _record.Outcome = _won.IsEmpty() ? RoundOutcome.Lost : RoundOutcome.Won;
        _record.Decided = true;
    }

    void Observe()
    {
        foreach (var i in _kills)
        {
            ref var kill = ref _kills.Get1(i);
            if (kill.HeadID == DragonIds.Player && _record.Death == PlayerDeath.None) _record.Death = Of(kill.Cause);
        }
        if (_record.Decided) return;

        ref var round = ref _level.Get1(0);
        _record.RoundTimer = _level.Get2(0).LocationConfig.LevelTimer;
        _record.TimeLeft = round.LevelTimer;
        // The head is gone in the frame of the player's death: its points stay those of the frame before.
        if (!_player.IsEmpty()) _record.PlayerPoints = _player.Get1(0).Points;
        int best = 0;
        foreach (var i in _enemies) best = Math.Max(best, _enemies.Get1(i).Points);
        _record.BestEnemyPoints = best;
        if (_record.Death != PlayerDeath.None || round.LevelTimer <= 0f) _record.Decided = true;
    }

    static PlayerDeath Of(DeathCause cause) => cause switch
    {
        DeathCause.Wall => PlayerDeath.Wall,
        DeathCause.Obstacle => PlayerDeath.Obstacle,
        _ => PlayerDeath.Dragon,
    };
}
