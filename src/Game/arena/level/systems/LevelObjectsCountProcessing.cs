using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.Location;
using Modules.Coilclash.Player;
using Modules.EventGroup;
using Modules.Utils;

namespace Modules.Coilclash.LevelController;

/// <summary>
/// The round's clock and quartermaster, every frame for the level-controller entity: keeps the arena
/// stocked by comparing live counts with the configured ones and raising the spawning signals, keeps
/// every dragon at its start length, releases the food of dead dragons one piece per dragon per
/// frame, spawns bonuses on a random timer, and — while the round is played — runs the round timer
/// and the bonus timers and decides how the round ends.
/// </summary>
/// <remarks>
/// Filling the arena runs in every state, so walls, obstacles, decor and dragons appear while the
/// start screen is shown; only the timers wait for play.
/// </remarks>
public sealed partial class LevelObjectsCountProcessing : IEcsRunSystem
{
    /// <summary>Seconds between the round being decided (won on time, or the player dead) and its end signal.</summary>
    public const float RoundEndDelay = 2f;

    /// <summary>
    /// The most food the remains of dead dragons are turned into. Fifty long dragons dying at a fast
    /// pace leave far more food than anyone eats, and a ground of a hundred thousand pieces slows every
    /// frame to a crawl; no level comes near this otherwise, as the food a level keeps is at most
    /// <see cref="ConfigLimits.Food"/>.
    /// </summary>
    public const int MaxFoodOnGround = 2 * ConfigLimits.Food;

    /// <summary>The body-part list also holds the head, the legs and the tail.</summary>
    const int NonSegmentParts = 3;

    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<EnemyTag> _enemies = null!;
    EcsFilter<Wall> _walls = null!;
    EcsFilter<Food> _food = null!;
    EcsFilter<Bonus> _bonus = null!;
    EcsFilter<GroundDecor> _groundDecor = null!;
    EcsFilter<Obstacle>.Exclude<Wall> _obstacle = null!;
    EcsFilter<PlayerTag> _player = null!;
    EcsFilter<PLayerSpawnedTag> _pLayerSpawnedTag = null!;
    EcsFilter<PlayerSpawningSignal> _pLayerSpawningSignal = null!;
    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<DragonHead> _dragons = null!;
    EcsFilter<DragonHead, PlayerTag> _playerHead = null!;
    EcsWorld _world = null!;
    TimeService _timeService = null!;

    public void Run()
    {
        foreach (var i in _levelData)
        {
            ref var data = ref _levelData.Get1(i);
            ref var configs = ref _levelData.Get2(i);
            var level = _levelData.GetEntity(i);

            KeepArenaStocked(ref data, ref configs, level);
            ReleaseDeadDragonsFood(ref data, configs.GoodsConfig);
            SpawnBonus(ref data, configs.GoodsConfig);
            KeepGroundStocked(configs.GroundConfig, level);
            SpawnPlayerOnce(ref data, level);
            JudgePlayerDeath(ref data, level);
            TopUpBodies();

            if (_gameplay.IsEmpty()) continue;
            RunRoundTimer(ref data);
            data.BonusSpawnTimer -= _timeService.DeltaTime;
            ExpireBonuses();
        }
    }
}
