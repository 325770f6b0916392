/*
 * Fills the arena's group with its systems and tells the root's end-of-frame group which
 * components live for a single frame. GetSystems calls the two methods in turn, injecting the
 * GameConfig between them, and calls neither when there is no application container. The halves
 * depend on each other: systems pass signals along by creating components, and the removal at the
 * end of the frame keeps a signal from being handled again in the next one. A new signal type
 * therefore needs both a place in the run order for its reader and a line among the one-frame
 * components.
 */
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.EventGroup;
using Modules.Utils;

namespace Modules.Coilclash;

// The run order of the arena and its one-frame components: the one place where both are listed.
public sealed partial class CoilclashProvider
{
    /// <summary>
    /// A system that reads a one-frame signal has to stand below the one that raises it. For
    /// example, a LevelComplitedSignal raised above RoundCompletedTracker becomes a
    /// RoundCompletedState in the same pass; raised below it, the signal would be gone before the
    /// tracker ran again. GameInit comes first, so the saved progress is loaded and NextLevelState
    /// exists before the Init of later systems.
    /// </summary>
    internal static void AddArenaSystems(EcsSystems systems) => systems
        .Add(new GameInit())
        .Add(new LevelControllerInitSystem())
        .Add(new LevelObjectsCountProcessing())
        .Add(new LocationGroundInitSystem())
        .Add(new LocationWallsSpawnProcessing())
        .Add(new ObstaclesSpawnProcessing())
        .Add(new GroundDecorSpawnProcessing())
        .Add(new ObstacleOutlineProcessing())
        .Add(new ObstacleVFXProcessing())
        .Add(new PlayerSpawnSystem())
        .Add(new PlayerInitSystem())
        .Add(new PlayerPathCalculateProcessing())
        .Add(new EnemySpawnSystem())
        .Add(new Enemy.EnemyPathCalculateProcessing())
        .Add(new AddScoreToPlayer())
        .Add(new DragonsCollectGoodsProcessing())
        .Add(new DragonBodySpawnProcessing())
        .Add(new DragonScalingProcessing())
        .Add(new DragonsCollisionsProcessing())
        .Add(new DragonsMoveProcessing())
        .Add(new BodyOutLineColorProcessing())
        .Add(new GoodsSpawnProcessing())
        .Add(new GoodsEffectsProcessing())
        .Add(new CameraInitSystem())
        .Add(new CameraOffsetProcessing())
        .Add(new UI.UIUpdateProcessing())
        .Add(new TimedDestructorSystem())
        .Add(new RoundCompletedTracker())
        .Add(new RoundFailedTracker())
        .Add(new UAnalytics.Trackers.LevelProgressionAnalyticsEventsTracker())
        .Add(new Ads.InterstitialInvokeSystem())
        .Add(new StateCleanupSystem())
        .Add(new OnRestartRoundEnter())
        .Add(new OnNextLevelEnter())
        .Add(new OnGamePlayStateEnter())
        .Add(new OnRoundCompletedEnter())
        .Add(new OnRoundFailedEnter());

    /// <summary>The end-of-frame group removes these in this order, after every group of the frame has run.</summary>
    internal static void RegisterOneFrames(EcsSystems endFrame) => endFrame
        .OneFrame<StateEnter>()
        .OneFrame<GoodsSpawningSignal>()
        .OneFrame<Enemy.EnemySpawningSignal>()
        .OneFrame<ObstaclesSpawningSignal>()
        .OneFrame<GroundDecorSpawningSignal>()
        .OneFrame<WallSpawningSignal>()
        .OneFrame<Player.PlayerSpawningSignal>()
        .OneFrame<DragonBodySpawningSignal>()
        .OneFrame<LevelComplitedSignal>()
        .OneFrame<LevelFaildSignal>()
        .OneFrame<ChangeCameraFollowSignal>()
        .OneFrame<DragonHeadSpawnedSignal>()
        .OneFrame<Player.AddScoreToPlayerSignal>()
        .OneFrame<PlayBonusVFXSignal>()
        .OneFrame<PlayWinVFXSignal>()
        .OneFrame<PlayDeathVFXSignal>()
        .OneFrame<StopPowerUpVFXSignal>();
}
