/*
 * Checks which analytics events the ads core's reports turn into, both when reports are made
 * directly on a bridge object and when a real ad show goes through the facade. Each test launches
 * a game with the analytics chain, triggers reports inside Collect, and compares the event names
 * gathered there. The facade tests register assets first and then call UAnalyticsBinder.Bind,
 * which installs the bridge, leaves one already there alone, or wraps a different provider. The
 * watch counters in UserAdStatsTracker are shared static state, read directly by the last test.
 */
using Coilclash.Game.Tests.analytics.trackers;
using Modules.Ads;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.ads;

/// <summary>The ads core's reports on their way into analytics, with the analytics chain built and a probe at its end.</summary>
public class AdsAnalyticsBridgeTests
{
    static readonly DateTimeOffset _noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The fill callback runs after Launch but before the test first touches the facade, so
    /// whatever it registers is still found when the ads core picks its configuration and
    /// factories.
    /// </summary>
    static TrackerGame Launched(Action<TestGame>? fill = null)
    {
        var game = new TrackerGame(_noon);
        game.Launch();
        fill?.Invoke(game.Game);
        return game;
    }

    /// <summary>
    /// The asset is stored under the module's resources subfolder plus its name; without that
    /// prefix the ads module would not find it.
    /// </summary>
    static void Register(TestGame game, string name, EngineObject asset) => game.Context.Assets.Register(StaticData.ResourcesSubforlder + name, asset);

    static void NoCountdown(TestGame game)
    {
        var config = new UAdsConfigSO();
        config.UAdsConfig.CountdownBeforeInterstitialDurationSeconds = 0f;
        Register(game, "Config", config);
    }

    /// <summary>
    /// Expected names stand in ordinal order, not sending order: a show reports "available" first,
    /// yet IT1 is listed ahead of video_ads_available. Only watched reports add counter events, so
    /// two rewarded ones give RV1 and RV2, each with its d0 partner, plus two video_ads_watch. A
    /// loaded banner shares the video_ads_watch name with watched ads.
    /// </summary>
    public static TheoryData<string, Action<UAnalyticsProvider>, string[]> Reports => new()
    {
        { "interstitial available", p => p.OnInterstitialAdsAvailable("level_finish", true), ["video_ads_available"] },
        { "interstitial started", p => p.OnInterstitialAdsStarted("level_finish", "start"), ["video_ads_started"] },
        { "interstitial watched", p => p.OnInterstitialAdsWatched("level_finish", "watched"), ["IT1", "IT1d0", "video_ads_watch"] },
        { "rewarded available", p => p.OnRewardedAdsAvailable("size_up", false), ["video_ads_available"] },
        { "rewarded started", p => p.OnRewardedAdsStarted("size_up", "start"), ["video_ads_started"] },
        { "a granted reward, then the close", p => { p.OnRewardedAdsWatched("size_up", "watched"); p.OnRewardedAdsWatched("size_up", "watched"); },
            ["RV1", "RV1d0", "RV2", "RV2d0", "video_ads_watch", "video_ads_watch"] },
        { "revenue", p => p.OnAdRevenuePaid(new Dictionary<string, object?> { ["revenue"] = 0.01 }), ["ad_revenue_paid"] },
        { "banner loaded", p => p.OnBannerLoad(), ["video_ads_watch"] },
        { "banner clicked", p => p.OnBannerAdClicked(), ["banner_ads_clicked"] },
    };

    /// <summary>
    /// The string parameter only labels the row in the test output. Comparing the whole list also
    /// catches a surplus event, not just a missing one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_Should_become_its_ad_event_and_watched_ads_Should_advance_the_counters(string _, Action<UAnalyticsProvider> report, string[] events)
    {
        using var game = Launched();

        Assert.Equal(events, game.Collect(() => report(new UAnalyticsProvider()), minimum: events.Length));
    }

    [Fact]
    public void A_banner_report_Should_name_the_banner_as_placement_and_its_result()
    {
        using var game = Launched();

        game.Collect(() => new UAnalyticsProvider().OnBannerLoad(), minimum: 1);

        // Only the first three values are compared; any that follow are left unchecked.
        Assert.Equal(["banner", "banner", "loaded"], game.ArgsOf("video_ads_watch").Values.Take(3));
    }

    [Fact]
    public void Without_an_analytics_factory_the_binder_Should_install_the_bridge_and_an_interstitial_Should_send_its_events()
    {
        using var game = Launched(NoCountdown);

        UAnalyticsBinder.Bind();
        Assert.IsType<UAnalyticsProvider>(UAdsFacade.UAdsInstance.AnalyticsProvider);

        // Five events come from one show: one each for available, started and watched, plus the
        // two counter events that the watched report adds.
        var events = game.Collect(() => UAdsFacade.ShowInterstitial("level_finish"), minimum: 5);
        Assert.Equal(["IT1", "IT1d0", "video_ads_available", "video_ads_started", "video_ads_watch"], events);
        Assert.Equal(["interstitial", "level_finish", "watched"], game.ArgsOf("video_ads_watch").Values.Take(3));
        // The ad shows at time scale 0, so this proves that game time runs again afterwards.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void With_the_bridge_factory_in_the_resources_the_binder_Should_leave_it_so_that_nothing_is_reported_twice()
    {
        using var game = Launched(g =>
        {
            NoCountdown(g);
            Register(g, UAnalyticsProviderFactory.DefaultAssetName, new UAnalyticsProviderFactory());
        });
        // Reading the instance before Bind gives the reference that the Same check below compares
        // against.
        var installed = UAdsFacade.UAdsInstance.AnalyticsProvider;
        Assert.IsType<UAnalyticsProvider>(installed);

        UAnalyticsBinder.Bind();
        Assert.Same(installed, UAdsFacade.UAdsInstance.AnalyticsProvider);

        // A second bridge would count the same watch again, adding IT2 and repeated video_ads
        // names to this list.
        Assert.Equal(["IT1", "IT1d0", "video_ads_available", "video_ads_started", "video_ads_watch"],
            game.Collect(() => UAdsFacade.ShowInterstitial("level_finish"), minimum: 5));
    }

    [Fact]
    public void Another_analytics_provider_Should_be_wrapped_and_hear_every_report_before_analytics_does()
    {
        // Created outside the callback because its journal is read after the launch.
        var probe = new ProbeAnalyticsAsset();
        using var game = Launched(g =>
        {
            NoCountdown(g);
            Register(g, "Probe", probe);
        });
        var chosen = UAdsFacade.UAdsInstance.AnalyticsProvider;

        UAnalyticsBinder.Bind();
        var wrapper = Assert.IsType<UAnalyticsProviderWrapper>(UAdsFacade.UAdsInstance.AnalyticsProvider);
        Assert.Same(chosen, wrapper.Wrapped);

        // Drops whatever was recorded while launching and binding, so that the journal holds the
        // reports of the one rewarded show.
        probe.Journal.Entries.Clear();
        // The cast gives the null callback a type, which selects the overload taking an Action of
        // bool.
        var events = game.Collect(() => UAdsFacade.ShowRewarded("size_up", (Action<bool>?)null), minimum: 5);

        Assert.Equal(["report rewarded available size_up True", "report rewarded start size_up", "report rewarded watched size_up"], probe.Journal.Entries);
        Assert.Equal(["RV1", "RV1d0", "video_ads_available", "video_ads_started", "video_ads_watch"], events);
    }

    [Fact]
    public void The_wrapper_Should_pass_each_report_to_the_wrapped_provider_before_the_analytics_module()
    {
        using var game = Launched();
        // The wrapped provider notes how many interstitials the analytics module had counted when it heard the report.
        var journal = new AdJournal();
        // No count can be -1, so if the wrapped provider heard nothing, the check for 0 below
        // would fail.
        int countWhenHeard = -1;
        // Added fires inside Add, so the counter is read at the very moment the wrapped provider
        // hears the report. Reading 0 there and 1 afterwards proves the order.
        journal.Added += _ => countWhenHeard = UserAdStatsTracker.UserAdStatsData.InterstitialWatches;
        var wrapper = new UAnalyticsProviderWrapper(new RecordingAnalyticsProvider(journal));

        game.Collect(() => wrapper.OnInterstitialAdsWatched("level_finish", "watched"), minimum: 3);

        Assert.Equal(["report interstitial watched level_finish"], journal.Entries);
        Assert.Equal(0, countWhenHeard);
        Assert.Equal(1, UserAdStatsTracker.UserAdStatsData.InterstitialWatches);
        // A wrapper around null still has to pass the report on to analytics, which moves the
        // count from 1 to 2.
        game.Collect(() => new UAnalyticsProviderWrapper(null).OnInterstitialAdsWatched("level_finish", "watched"), minimum: 3);
        Assert.Equal(2, UserAdStatsTracker.UserAdStatsData.InterstitialWatches);
    }
}
