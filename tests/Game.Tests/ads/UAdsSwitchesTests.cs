/*
 * Exercises the no-ads switch, the banner and MREC requests and the relay of provider reports,
 * through the core that a CoreRig builds. The rig's Journal gathers what the network, the core and
 * the analytics recorder were asked to do as lines of text in one sequence, so a test checks order
 * as well as content. Take is read after a step and hands over only what came since the last read.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

public class UAdsSwitchesTests
{
    [Fact]
    public void Turning_no_ads_on_with_the_defaults_Should_hide_banner_and_MREC_and_save_the_flag_and_turning_it_off_shows_nothing()
    {
        using var rig = new CoreRig();

        rig.Core.SetNoAds(true);
        Assert.Equal(["banner False", "mrec False"], rig.Journal.Take());
        Assert.True(rig.Core.NoAdsEnabled);
        // The fallback of -1 differs from both stored values, so a missing key fails here and
        // cannot pass for 0 or 1.
        Assert.Equal(1, PlayerPrefs.GetInt("pa_nask", -1));

        rig.Core.SetNoAds(false);
        Assert.Empty(rig.Journal.Take());
        Assert.Equal(0, PlayerPrefs.GetInt("pa_nask", -1));
        var reloaded = new DefaultNoAdsStateHolder("pa_nask");
        reloaded.Load();
        Assert.False(reloaded.NoAdsEnabled);
    }

    /// <summary>
    /// Only a request to show, with no ads on and the behaviour Disabled, is stopped. A request to
    /// hide still goes through in that state: the last row expects "banner False" and "mrec False".
    /// </summary>
    [Theory]
    [InlineData(false, BannerBehaviour.Disabled, true, true)]
    [InlineData(false, BannerBehaviour.Disabled, false, true)]
    [InlineData(true, BannerBehaviour.Enabled, true, true)]
    [InlineData(true, BannerBehaviour.Enabled, false, true)]
    [InlineData(true, BannerBehaviour.Disabled, true, false)]
    [InlineData(true, BannerBehaviour.Disabled, false, true)]
    public void Banner_and_MREC_requests_Should_reach_the_network_unless_no_ads_disables_showing_them(
        bool noAds, BannerBehaviour behaviour, bool show, bool reaches)
    {
        using var rig = new CoreRig(c =>
        {
            c.NoAdsBehaviourConfig.Banner = behaviour;
            c.NoAdsBehaviourConfig.MREC = behaviour;
        }, noAds: noAds);

        rig.Core.SetBanner(show);
        rig.Core.SetMREC(show);

        Assert.Equal(reaches ? [$"banner {show}", $"mrec {show}"] : [], rig.Journal.Take());
    }

    [Fact]
    public void Revenue_and_banner_reports_Should_be_relayed_to_analytics_unchanged()
    {
        using var rig = new CoreRig();
        var record = new Dictionary<string, object?> { ["revenue"] = 0.02, ["currency"] = "USD" };
        var analytics = new RecordingAnalyticsProvider(rig.Journal);
        rig.Core.SetAnalyticsProvider(analytics);

        rig.Provider.PayRevenue(record);
        rig.Provider.LoadBanner();
        rig.Provider.ClickBanner();

        // Compared by reference, so a copy with equal entries would fail.
        Assert.Same(record, analytics.LastRevenue);
        Assert.Equal(["report revenue 2", "report banner loaded", "report banner clicked"], rig.Journal.Take());
        Assert.Same(analytics, rig.Core.AnalyticsProvider);
    }

    [Fact]
    public void Without_an_analytics_provider_the_reports_Should_be_dropped_and_the_ads_still_work()
    {
        // With no countdown and CompleteAtOnce set, the show and its completion finish inside the
        // ShowInterstitial call, and no frame has to be run.
        using var rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 0f);
        rig.Core.SetAnalyticsProvider(null);
        rig.Provider.CompleteAtOnce = true;

        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"));
        rig.Provider.PayRevenue(new Dictionary<string, object?>());

        Assert.Equal(["network shows interstitial level_finish at scale 0", "caller done at scale 0", "core event interstitial"], rig.Journal.Take());
    }
}
