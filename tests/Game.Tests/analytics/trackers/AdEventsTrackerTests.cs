/*
 * Checks that ad reports become analytics events with the right name and properties. Each test
 * builds a TrackerGame, fixes the platform's reachability, runs a report through Collect and reads
 * the properties back with ArgsOf. The ordinary reports share four properties in a fixed order,
 * while a revenue report sends the caller's dictionary as it is.
 */
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.trackers;

public class AdEventsTrackerTests
{
    static readonly DateTimeOffset _noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The reports are delegates so that nothing is sent until the test has built its game. An
    /// availability flag becomes "success" or "not_available", and a banner load goes out under
    /// "video_ads_watch", the same name as a watched ad.
    /// </summary>
    public static TheoryData<string, Action, string, object[]> Reports => new()
    {
        { "interstitial available", () => AdEventsTracker.OnInterstitialAdsAvailable("level_finish", true), "video_ads_available", ["interstitial", "level_finish", "success", false] },
        { "rewarded not available", () => AdEventsTracker.OnRewardedAdsAvailable("size_up", false), "video_ads_available", ["rewarded", "size_up", "not_available", false] },
        { "rewarded started", () => AdEventsTracker.OnRewardedAdsStarted("size_up", "start"), "video_ads_started", ["rewarded", "size_up", "start", false] },
        { "interstitial watched", () => AdEventsTracker.OnInterstitialAdsWatched("level_finish", "watched"), "video_ads_watch", ["interstitial", "level_finish", "watched", false] },
        { "banner loaded", () => AdEventsTracker.OnBannerLoad("banner", "loaded"), "video_ads_watch", ["banner", "banner", "loaded", false] },
        { "banner clicked", () => AdEventsTracker.OnBannerAdClicked("banner", "clicked"), "banner_ads_clicked", ["banner", "banner", "clicked", false] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_Should_become_its_event_with_the_four_properties_in_order(string _, Action report, string code, object[] values)
    {
        using var game = new TrackerGame(_noon);
        // Pinned so that "connection" is false in each row, whatever network the test machine has.
        game.Game.Context.Platform.InternetReachabilityOverride = NetworkReachability.NotReachable;
        // The minimum only says how long to wait; comparing with a one-item list proves that no
        // second event was sent.
        Assert.Equal([code], game.Collect(report, minimum: 1));
        var args = game.ArgsOf(code);
        Assert.Equal(["ad_type", "placement", "result", "connection"], args.Keys);
        Assert.Equal(values, args.Values.ToArray());
    }

    [Fact]
    public void The_connection_Should_follow_the_reachability_and_revenue_Should_pass_its_record_through()
    {
        using var game = new TrackerGame(_noon);
        game.Game.Context.Platform.InternetReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.Collect(() => AdEventsTracker.OnRewardedAdsWatched("size_up", "watched"), minimum: 1);
        // A local network counts as connected, the counterpart to the false in the rows above.
        Assert.Equal(true, game.ArgsOf("video_ads_watch")["connection"]);

        var revenue = new Dictionary<string, object?> { ["revenue"] = 0.01, ["currency"] = "USD" };
        game.Collect(() => AdEventsTracker.OnAdRevenuePaid(revenue), minimum: 1);
        // Identity is checked, so the tracker may neither copy the record nor add properties of
        // its own to a new one.
        Assert.Same(revenue, game.ArgsOf("ad_revenue_paid"));
    }
}
