/*
 * Checks how level tracking counts attempts, stores them and fills in the event properties. Each
 * ProgressionLaunch is one start of the game over the same folder; entering a state runs a frame
 * and returns the events it sent. The stored level is 0-based and events carry it plus one.
 * Entering GamePlayState raises the attempt count, the events that end or restart a round report
 * it, and NextLevelState resets it when the level differs from the tracked one.
 */
using Modules.EventGroup;
using Modules.Progression;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.trackers;

public sealed class LevelProgressionTrackerTests : IDisposable
{
    static readonly DateTimeOffset _noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    readonly TempDirectory _folder = new();
    /// <summary>
    /// Shared by the launches of a test, so time does not jump back when the game is started again.
    /// </summary>
    readonly ManualClock _clock = new(_noon, TimeSpan.Zero);
    readonly List<ProgressionLaunch> _launches = new();

    public void Dispose()
    {
        // The newest launch ends first, undoing the nested engine scopes in reverse order. Killed
        // launches return at once from Dispose, and the folder goes last because the launches keep
        // their files in it.
        foreach (var launch in Enumerable.Reverse(_launches)) launch.Dispose();
        _folder.Dispose();
    }

    ProgressionLaunch Launch()
    {
        var launch = new ProgressionLaunch(StoragePaths.ForDirectory(_folder.Path), _clock);
        _launches.Add(launch);
        return launch;
    }

    /// <summary>Enters the next level with <paramref name="currentLevel"/> (0-based) stored, as the game does at start and after a result screen.</summary>
    static void NextLevel(ProgressionLaunch launch, int currentLevel)
    {
        // Set before the state is entered, because the tracker takes the level over in that frame.
        // Entering NextLevelState sends no event of its own, which the assert below holds fast.
        ProgressionInfo.CurrentLevel = currentLevel;
        Assert.Empty(launch.Enter<NextLevelState>());
    }

    static (string Code, Dictionary<string, object?>? Args) Single(List<(string Code, Dictionary<string, object?>? Args)> events) => Assert.Single(events);

    static int Attempt((string Code, Dictionary<string, object?>? Args) e) => (int)e.Args!["attempt_run"]!;

    [Fact]
    public void The_first_run_Should_store_level_1_with_no_attempt_and_report_attempt_1_at_the_end_of_the_first_round()
    {
        var launch = Launch();
        NextLevel(launch, 0);

        Assert.Equal((1, 0), (LevelProgressionTracker.DataHolder.CurrentLevelNumber, LevelProgressionTracker.DataHolder.CurrentLevelRunAttempts));
        Assert.Equal(1, PlayerPrefs.GetInt("ba_t_lp_last_tracker_level", -1));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt("ba_t_lp_last_run_attempt", -1));
        // Saved at once, not only on the way out.
        Assert.Contains("ba_t_lp_last_tracker_level", File.ReadAllText(launch.Context.Paths.SettingsFile));

        Assert.Equal("level_start", Single(launch.Enter<GamePlayState>()).Code);
        var end = Single(launch.Enter<RoundFailedState>());
        Assert.Equal(("level_fail", 1), (end.Code, Attempt(end)));
    }

    [Fact]
    public void Three_losses_and_a_win_on_level_4_Should_report_attempt_4_and_level_5_Should_start_again_at_1()
    {
        var launch = Launch();
        NextLevel(launch, 3);
        var attempts = new List<(string, int)>();
        for (int round = 1; round <= 3; round++)
        {
            launch.Enter<GamePlayState>();
            // The failure and the restart after it report the same attempt; the count rises only
            // when the next GamePlayState is entered, giving 1, 1, 2, 2, 3, 3.
            attempts.Add(ToPair(Single(launch.Enter<RoundFailedState>())));
            attempts.Add(ToPair(Single(launch.Enter<RestartRoundState>())));
        }
        launch.Enter<GamePlayState>();
        attempts.Add(ToPair(Single(launch.Enter<RoundCompletedState>())));
        // Stored level 4 is level 5, which differs from the tracked level 4, so the count drops to
        // 0 and the next round is attempt 1.
        NextLevel(launch, 4);
        launch.Enter<GamePlayState>();
        attempts.Add(ToPair(Single(launch.Enter<RoundCompletedState>())));

        Assert.Equal(
        [
            ("level_fail", 1), ("level_restart", 1), ("level_fail", 2), ("level_restart", 2), ("level_fail", 3), ("level_restart", 3),
            ("level_complete", 4), ("level_complete", 1),
        ], attempts);
        Assert.Equal(5, LevelProgressionTracker.DataHolder.CurrentLevelNumber);

        static (string, int) ToPair((string Code, Dictionary<string, object?>? Args) e) => (e.Code, Attempt(e));
    }

    [Fact]
    public void A_relaunch_after_the_game_was_killed_Should_carry_the_attempts_of_the_same_level_on_and_a_different_level_Should_reset_them()
    {
        var first = Launch();
        NextLevel(first, 3);
        first.Enter<GamePlayState>();
        first.Enter<RoundFailedState>();
        // This second round raises the count to 2. The launch is then killed without an orderly
        // end, so the 2 can survive only if it was saved when the round began.
        first.Enter<GamePlayState>();
        first.Kill();

        var second = Launch();
        NextLevel(second, 3);
        Assert.Equal(2, LevelProgressionTracker.DataHolder.CurrentLevelRunAttempts);
        second.Enter<GamePlayState>();
        Assert.Equal(3, Attempt(Single(second.Enter<RoundCompletedState>())));
        second.Kill();

        var third = Launch();
        // Stored level 5 is level 6 while the saved level is 4, so the attempts are cleared.
        NextLevel(third, 5);
        Assert.Equal(0, LevelProgressionTracker.DataHolder.CurrentLevelRunAttempts);
        // Going back to level 4 is another change of level: its earlier 3 attempts do not return,
        // since only the current level's count is kept.
        NextLevel(third, 3);
        Assert.Equal(0, LevelProgressionTracker.DataHolder.CurrentLevelRunAttempts);
    }

    [Fact]
    public void Events_Should_carry_the_level_properties_in_order_with_the_spawned_address_and_the_time_spent_in_whole_seconds()
    {
        var launch = Launch();
        NextLevel(launch, 6);
        // No level has been spawned yet, so the texts are still "not_specified" while the number
        // is already 6 + 1 = 7. This entry also counts as attempt 1, which is why the round below
        // ends with attempt 2.
        var before = Single(launch.Enter<GamePlayState>());
        Assert.Equal(["level_number", "level_name", "level_type", "location_name"], before.Args!.Keys);
        Assert.Equal([7, "not_specified", "not_specified", "not_specified"], before.Args.Values);

        // Two level assets in the filter: the last one names the level.
        Assert.Empty(launch.Spawned("Levels/Level1", "Levels/Level7"));
        var start = Single(launch.Enter<GamePlayState>());
        // After the spawn location_name reads "non_specified", a different value from the
        // "not_specified" sent before it; both spellings are part of what is checked.
        Assert.Equal([7, "Levels/Level7", "regular", "non_specified"], start.Args!.Values);
        // 75.9 seconds after the round's start must give 75: the fraction is cut off, where
        // rounding would give 76.
        _clock.UtcNow = _noon.AddSeconds(75.9);
        var end = Single(launch.Enter<RoundCompletedState>());

        Assert.Equal("level_complete", end.Code);
        Assert.Equal(["level_number", "level_name", "level_type", "location_name", "attempt_run", "time_spent"], end.Args!.Keys);
        Assert.Equal([7, "Levels/Level7", "regular", "non_specified", 2, 75], end.Args.Values);
    }

    // The stored level stops at int.MaxValue; the number the events carry stops there too instead of wrapping below zero.
    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_last_levels_Should_be_sent_with_a_positive_number(int storedLevel, int expected)
    {
        var launch = Launch();
        // For int.MaxValue - 1 adding one still gives int.MaxValue; for int.MaxValue itself the
        // sum would wrap to int.MinValue, so the number has to stay where it is.
        NextLevel(launch, storedLevel);

        Assert.Equal(expected, LevelProgressionTracker.DataHolder.CurrentLevelNumber);
        Assert.Equal(expected, Single(launch.Enter<GamePlayState>()).Args!["level_number"]);
        Assert.Equal(expected, PlayerPrefs.GetInt("ba_t_lp_last_tracker_level", -1));
    }

    [Fact]
    public void A_clock_set_back_during_a_round_Should_report_no_negative_time()
    {
        var launch = Launch();
        NextLevel(launch, 0);
        launch.Enter<GamePlayState>();
        // The round now seems to end 600 seconds before it began, and the negative span must be
        // reported as 0.
        _clock.UtcNow = _noon.AddMinutes(-10);

        Assert.Equal(0, (int)Single(launch.Enter<RoundFailedState>()).Args!["time_spent"]!);
    }
}
