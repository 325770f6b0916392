/*
 * Checks the counter events sent for watched ads and how the value filter applies to them. Each
 * watch raises a running total that becomes part of the event name, and on day zero a second name
 * ending in "d0" goes out beside it. Both tests call Launch first, so that the app start is
 * reported before ads are counted.
 */
using UAnalytics;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.trackers;

public class UserAdStatsTrackerTests
{
    static readonly DateTimeOffset _noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_third_interstitial_on_day_zero_Should_send_the_counter_and_its_day_zero_variant()
    {
        using var game = new TrackerGame(_noon);
        game.Launch();
        // The first watch sends "IT1" and "IT1d0"; waiting for two events keeps them out of the
        // next result.
        game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 2);
        game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 2);
        Assert.Equal(["IT3", "IT3d0"], game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 2));
        string userId = UserSessionStatsTracker.UserSessionStatsData.UserID.ToString("D");
        Assert.Equal(userId, game.ArgsOf("IT3d0")["user_id"]);
        // Rewarded ads have a total of their own, so it starts at 1 after three interstitials.
        Assert.Equal(["RV1", "RV1d0"], game.Collect(UserAdStatsTracker.SubmitRewardedWatchedEvent, minimum: 2));

        // One day on, the "d0" variant stops but the total continues from 3 to 4.
        game.Clock.AdvanceDays(1);
        Assert.Equal(["IT4"], game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 1));
        Assert.Equal(4, UserAdStatsTracker.UserAdStatsData.InterstitialWatches);
        Assert.Equal(1, UserAdStatsTracker.UserAdStatsData.RewardedWatches);
    }

    [Fact]
    public void The_filter_Should_be_asked_with_the_prefix_and_with_the_day_zero_name()
    {
        // The configuration is registered through the callback because TrackerGame runs it before
        // Init.
        using var game = new TrackerGame(_noon, configure: analytics =>
        {
            var config = new UAnalyticsConfigSO();
            config.Config.allowedIntegerEventValues.Set("IT", [2]);
            // The lists are chosen to disagree: 1 passes only as "ITd0" and 2 only as "IT", so
            // each watch sends just one of its two names.
            config.Config.allowedIntegerEventValues.Set("ITd0", [1]);
            analytics.Register("Config", config);
        });
        game.Launch();
        Assert.Equal(["IT1d0"], game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 1));
        Assert.Equal(["IT2"], game.Collect(UserAdStatsTracker.SubmitInterstitialWatchedEvent, minimum: 1));
        // Forgets the loaded record, so the total of 2 below has to come from storage.
        UserAdStatsTracker.ResetState();
        Assert.Equal(2, UserAdStatsTracker.UserAdStatsData.InterstitialWatches); // counted and saved even when not sent
    }
}
