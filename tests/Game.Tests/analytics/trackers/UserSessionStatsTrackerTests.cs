/*
 * Plays launches of the session tracker in a simulated game whose clock the tests move by hand,
 * and checks both the events sent and the record kept. Each test builds its own TrackerGame and
 * calls Launch() once per app start, which gives back the names of the events that start sent.
 * ArgsOf then yields an event's arguments, while the record itself is read from the tracker's
 * static UserSessionStatsData. The clock must be advanced before the launch that is to see the new
 * day.
 */
using UAnalytics;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.trackers;

public class UserSessionStatsTrackerTests
{
    /// <summary>
    /// Twelve hours from either UTC midnight, so advancing by whole days lands in the middle of a
    /// date.
    /// </summary>
    static readonly DateTimeOffset _noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_first_launch_Should_send_only_the_app_start_and_make_today_day_zero()
    {
        using var game = new TrackerGame(_noon);
        Assert.Equal(["app_start"], game.Launch());

        var args = game.ArgsOf("app_start");
        Assert.Equal(["user_id", "reg_day", "session_count", "days_in_game"], args.Keys);
        Assert.Equal(UserSessionStatsTracker.UserSessionStatsData.UserID.ToString("D"), args["user_id"]);
        // Fixes the shape without relying on the same ToString call: lower-case hex in groups of
        // 8-4-4-4-12.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", (string)args["user_id"]!);
        Assert.Equal("10/03/2026", args["reg_day"]);
        Assert.Equal(1, args["session_count"]);
        Assert.Equal(0, args["days_in_game"]);
        Assert.Equal([new DateTime(2026, 3, 10)], UserSessionStatsTracker.UserSessionStatsData.LaunchCalendarDaysHistory);
        Assert.True(UserSessionStatsTracker.IsDayZero());
    }

    [Fact]
    public void A_local_date_ahead_of_UTC_Should_count_minus_one_day_and_start_day_zero_with_the_next_UTC_date()
    {
        // 01:00 local on a device three hours ahead: still the day before in UTC.
        using var game = new TrackerGame(new DateTimeOffset(2026, 3, 10, 22, 0, 0, TimeSpan.Zero), TimeSpan.FromHours(3));
        game.Launch();
        // The first launch is kept as the local date, 11 March, but counted from the UTC date, 10
        // March: 10 - 11 = -1.
        Assert.Equal(-1, game.ArgsOf("app_start")["days_in_game"]);
        Assert.Equal("11/03/2026", game.ArgsOf("app_start")["reg_day"]);
        Assert.False(UserSessionStatsTracker.IsDayZero());
        Assert.DoesNotContain(game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 1), e => e.EndsWith("d0"));

        // No relaunch here: day zero is worked out from the clock when asked, and the UTC date is
        // now 11 March too.
        game.Clock.AdvanceDays(1);
        Assert.True(UserSessionStatsTracker.IsDayZero());
    }

    [Fact]
    public void Launches_over_the_days_Should_send_the_retention_events_and_keep_the_streak_only_while_it_holds()
    {
        using var game = new TrackerGame(_noon);
        game.Launch();

        Assert.Equal(["app_start"], game.Launch()); // same day again
        Assert.Equal(2, game.ArgsOf("app_start")["session_count"]);

        game.Clock.AdvanceDays(1);
        // Day_row is the streak, Day_spend the launch dates after the first, RR the calendar days
        // since it; all are 1 here.
        Assert.Equal(["Day_row1", "Day_spend1", "RR1", "app_start"], game.Launch());
        Assert.Equal("11/03/2026", game.ArgsOf("RR1")["launch_day"]);
        Assert.Equal(1, UserSessionStatsTracker.UserSessionStatsData.LaunchDaysInARow);

        game.Clock.AdvanceDays(1);
        Assert.Equal(["Day_row2", "Day_spend2", "RR2", "app_start"], game.Launch());

        game.Clock.AdvanceDays(3); // days 3 and 4 missed
        // Launch dates are now 10, 11, 12 and 15 March: three after the first, five days on, and
        // no Day_row because the streak broke.
        Assert.Equal(["Day_spend3", "RR5", "app_start"], game.Launch());
        game.Clock.AdvanceDays(1);
        Assert.Equal(["Day_spend4", "RR6", "app_start"], game.Launch());
        // 15 and 16 March are consecutive, yet a broken streak stays at 2 and does not start
        // again.
        Assert.Equal(2, UserSessionStatsTracker.UserSessionStatsData.LaunchDaysInARow);
        // Six launches but five dates, as the second launch on 10 March adds none.
        Assert.Equal(5, UserSessionStatsTracker.UserSessionStatsData.LaunchCalendarDaysHistory.Count);
        Assert.Equal(6, game.ArgsOf("app_start")["days_in_game"]);
    }

    [Fact]
    public void Filtered_values_Should_suppress_only_the_events_and_leave_the_record_going()
    {
        using var game = new TrackerGame(_noon, configure: analytics =>
        {
            var config = new UAnalyticsConfigSO();
            // A list lets only its own values through, an empty one lets none through, and
            // Day_row, having no list, is not filtered.
            config.Config.allowedIntegerEventValues.Set("RR", [1, 7]);
            config.Config.allowedIntegerEventValues.Set("Day_spend", []);
            analytics.Register("Config", config);
        });
        game.Launch();
        var sent = new List<string>();
        for (int day = 1; day <= 8; day++)
        {
            game.Clock.AdvanceDays(1);
            sent.AddRange(game.Launch());
        }
        Assert.Equal(["RR1", "RR7"], sent.Where(e => e.StartsWith("RR")));
        Assert.DoesNotContain(sent, e => e.StartsWith("Day_spend"));
        Assert.Contains("Day_row8", sent);
        // The first launch day is in the history but not in the streak, hence 9 dates and a streak
        // of 8.
        Assert.Equal(8, UserSessionStatsTracker.UserSessionStatsData.LaunchDaysInARow);
        Assert.Equal(9, UserSessionStatsTracker.UserSessionStatsData.LaunchCalendarDaysHistory.Count);
    }

    [Fact]
    public void The_record_Should_survive_a_relaunch_through_its_file()
    {
        using var game = new TrackerGame(_noon);
        game.Launch();
        var id = UserSessionStatsTracker.UserSessionStatsData.UserID;
        game.Launch();
        Assert.Equal(id, UserSessionStatsTracker.UserSessionStatsData.UserID);
        Assert.Equal(2, UserSessionStatsTracker.UserSessionStatsData.AppLaunches);
        Assert.True(File.Exists(Path.Combine(game.Game.Paths.DataDirectory, "batusst")));
    }

    [Fact]
    public void Play_time_Should_send_a_minute_event_at_each_whole_minute_and_save_about_every_six_seconds()
    {
        using var game = new TrackerGame(_noon);
        game.Launch();
        var sent = game.Collect(() =>
        {
            for (int i = 0; i < 61 * 10; i++) UserSessionStatsTracker.UpdateTimeSpent(0.1f); // 61 s
        }, minimum: 1);
        Assert.Equal(["Timespent1"], sent);
        var data = UserSessionStatsTracker.UserSessionStatsData;
        // 61 s is 1.0167 minutes; the range leaves room for the rounding of 610 float additions.
        Assert.InRange(data.TotalTimeSpentInMinutes, 1.01f, 1.02f);
        Assert.InRange(data.TotalTimeSpentInMinutes - data.TotalTimeSpentInMinutesOnLastSave, 0f, 0.1f);

        // Drops the record in memory, so the next read comes from the file and shows only what was
        // saved.
        UserSessionStatsTracker.ResetState();
        var reloaded = UserSessionStatsTracker.UserSessionStatsData;
        // With a save every 60 or 61 steps, the tenth falls at 60 or 61 s, which is 1.0 to 1.017
        // minutes.
        Assert.InRange(reloaded.TotalTimeSpentInMinutes, 0.99f, 1.02f);
        Assert.Equal(reloaded.TotalTimeSpentInMinutes, reloaded.TotalTimeSpentInMinutesOnLastSave);
    }
}
