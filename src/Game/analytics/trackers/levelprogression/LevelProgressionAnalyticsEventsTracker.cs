using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Progression;

namespace UAnalytics.Trackers;

/// <summary>
/// Feeds the level tracker from the game: the number of the level about to be played when the next
/// level is entered, the spawned level's address, and the level events on entering play, a won or a
/// lost round and a restart.
/// </summary>
public sealed class LevelProgressionAnalyticsEventsTracker : IEcsRunSystem
{
    /// <summary>The location and type every spawned level reports (two different words, as the events have always carried them).</summary>
    public const string SpawnedLocationName = "non_specified";
    public const string SpawnedLevelType = "regular";

    EcsFilter<LevelSpawnedSignal> _levelSpawnedSignal = null!;
    EcsFilter<AddressableLevelAsset> _addresableLevelAsset = null!;
    EcsFilter<GamePlayState, StateEnter> _onEnterGamePlay = null!;
    EcsFilter<RoundCompletedState, StateEnter> _onRoundCompleted = null!;
    EcsFilter<RoundFailedState, StateEnter> _onRoundFailed = null!;
    EcsFilter<RestartRoundState, StateEnter> _onRoundRestart = null!;
    EcsFilter<NextLevelState, StateEnter> _onNextLevelEnter = null!;

    public void Run()
    {
        if (!_onNextLevelEnter.IsEmpty()) LevelProgressionTracker.SetCurrentLevelNumber(LevelNumber(ProgressionInfo.CurrentLevel));

        if (!_levelSpawnedSignal.IsEmpty())
        {
            foreach (var i in _addresableLevelAsset) LevelProgressionTracker.SetCurrentLevelName(_addresableLevelAsset.Get1(i).TargetAddres);
            LevelProgressionTracker.SetCurrentLocationName(SpawnedLocationName);
            LevelProgressionTracker.SetCurrentLevelType(SpawnedLevelType);
        }

        if (!_onEnterGamePlay.IsEmpty()) LevelProgressionTracker.SubmitLevelStartedEvent();
        if (!_onRoundCompleted.IsEmpty()) LevelProgressionTracker.SubmitLevelCompletedEvent();
        if (!_onRoundFailed.IsEmpty()) LevelProgressionTracker.SubmitLevelFailedEvent();
        if (!_onRoundRestart.IsEmpty()) LevelProgressionTracker.SubmitLevelRestartedEvent();
    }

    /// <summary>
    /// The stored level counts from 0 and has already moved on after a win: plus 1 is the level about
    /// to be played, as the player counts. The events carry it as an int, so at the last stored level
    /// (int.MaxValue, where the counter stops) it stays at int.MaxValue rather than wrap to a negative number.
    /// </summary>
    static int LevelNumber(int storedLevel) => (int)Math.Min(storedLevel + 1L, int.MaxValue);
}
