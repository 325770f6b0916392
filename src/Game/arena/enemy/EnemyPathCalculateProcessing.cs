using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.Utils;

namespace Modules.Coilclash.Enemy;

/// <summary>
/// During play, chooses where each enemy head wants to go, by its tier: Easy wanders, Medium heads
/// for the nearest good it can see, Hard also probes ahead for obstacles and swerves around them,
/// Legend keeps whatever direction it has. Only the wish is written; turning and moving are the
/// movement system's.
/// </summary>
public sealed partial class EnemyPathCalculateProcessing : IEcsRunSystem
{
    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<DragonHead, Enemy> _enemy = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    TimeService _time = null!;

    public void Run()
    {
        if (_gameplay.IsEmpty()) return;
        foreach (var l in _levelData)
        {
            ref var runTimeData = ref _levelData.Get1(l);
            foreach (var i in _enemy)
            {
                ref var dragonHead = ref _enemy.Get1(i);
                ref var enemy = ref _enemy.Get2(i);
                enemy.ChangeDirectionTimer -= _time.DeltaTime;
                switch (enemy.EnemyAI)
                {
                    case EnemyAI.Medium:
                        CalculateMediumAIDirection(ref enemy, ref dragonHead, ref runTimeData);
                        break;
                    case EnemyAI.Hard:
                        CalculateHardAIDirection(ref enemy, ref dragonHead, ref runTimeData);
                        break;
                    case EnemyAI.Legend:
                        break;
                    default:
                        // Easy, and any value no tier knows.
                        CalculateEasyAIDirection(ref enemy, ref dragonHead);
                        break;
                }
            }
        }
    }

    /// <summary>When the timer has run out, a new random heading and a new wait of the base interval plus up to a second.</summary>
    public void CalculateEasyAIDirection(ref Enemy enemy, ref DragonHead dragonHead)
    {
        if (enemy.ChangeDirectionTimer > 0f) return;
        // Not normalised: only the direction of the wish matters.
        dragonHead.TargetHeadDirection = new Vector3(Random.Range(-1f, 1f), 0f, Random.Range(-1f, 1f));
        enemy.ChangeDirectionTimer = enemy.TimeToChangeDirection + Random.Range(0f, 1f);
    }
}
