/*
 * Shows fullscreen ads on the simulated network and checks the order of the reports and the state
 * each ad is left in. Every test starts from Loaded, which has one interstitial and one rewarded
 * ad ready and an empty journal. Showing, closing and clicking only queue their reports, so a test
 * calls Step before it reads them. The fixed playing times set in Loaded decide when a close is
 * accepted and whether a reward is earned.
 */
namespace Coilclash.Services.Tests.AdNetwork;

/// <summary>Interstitials and rewarded ads on screen: what they report, when they may be closed, what a close earns.</summary>
public class SimulatedFullscreenTests
{
    /// <summary>
    /// Each range has equal ends, which makes the playing times exact: 5 s for the interstitial, 10
    /// s and 1 s of end for the rewarded ad. The caller's configure runs last, so it can override
    /// any of these values. The journal is cleared after the loads, so tests see only what follows;
    /// the caller disposes the rig.
    /// </summary>
    static NetworkRig Loaded(Action<SimulatedAdNetworkConfig>? configure = null)
    {
        var rig = new NetworkRig(c =>
        {
            c.InterstitialSeconds = new AdNetworkRange(5f, 5f);
            c.RewardedSeconds = new AdNetworkRange(10f, 10f);
            c.RewardedEndSeconds = 1f;
            c.RevenuePerImpression.Interstitial = 0.02;
            configure?.Invoke(c);
        }).Started();
        rig.Network.LoadInterstitial(NetworkRig.Inter);
        rig.Network.LoadRewardedAd(NetworkRig.Rewarded);
        rig.Wait(1.1f);
        rig.Journal.Clear();
        return rig;
    }

    [Fact]
    public void An_interstitial_Should_be_displayed_and_paid_and_close_only_once_its_time_has_played()
    {
        using var rig = Loaded();
        rig.Network.ShowInterstitial(NetworkRig.Inter);
        // The report waits for the next step, but the ad stops being ready at once.
        Assert.Empty(rig.Journal);
        Assert.False(rig.Network.IsInterstitialReady(NetworkRig.Inter));
        rig.Game.Step();
        Assert.Equal(["interstitial displayed", "interstitial revenue 0.02"], rig.Reports);

        // 4.5 s is short of the 5 s playing time and the further 0.6 s passes it, so the first
        // close is refused and the second accepted.
        rig.Wait(4.5f);
        Assert.False(rig.Network.CloseFullscreen(), "not before its close button");
        rig.Wait(0.6f);
        Assert.True(rig.Network.CloseFullscreen());
        rig.Game.Step();

        Assert.Equal(["interstitial displayed", "interstitial revenue 0.02", "interstitial hidden"], rig.Reports);
        Assert.Null(rig.Network.Fullscreen);
        Assert.Equal(AdUnitState.NotLoaded, rig.Unit(AdUnitKind.Interstitial).State);
        Assert.Equal((1, 0.02), (rig.Unit(AdUnitKind.Interstitial).Impressions, rig.Unit(AdUnitKind.Interstitial).Revenue));
    }

    /// <summary>
    /// With 10 s of play and 1 s of end, 30 (cut to 12 by the test) outlasts both and the ad leaves
    /// by itself, 10.5 falls within the end and is closed by hand with the reward earned, and 4 is
    /// closed too early for one.
    /// </summary>
    public static TheoryData<float, string[]> RewardedViews => new()
    {
        { 30f, ["rewarded reward", "rewarded hidden"] },
        { 10.5f, ["rewarded reward", "rewarded hidden"] },
        { 4f, ["rewarded hidden"] },
    };

    [Theory]
    [MemberData(nameof(RewardedViews))]
    public void A_rewarded_ad_Should_grant_its_reward_only_when_it_played_to_the_end_and_report_it_as_the_card_goes(float closeAfter, string[] ending)
    {
        using var rig = Loaded();
        rig.Network.ShowRewardedAd(NetworkRig.Rewarded);
        rig.Game.Step();
        rig.Journal.Clear();

        // Past the end and its moment of earned reward, the card goes by itself; before, the close button ends it.
        rig.Wait(Math.Min(closeAfter, 12f));
        if (rig.Network.Fullscreen is not null)
        {
            // Even at 10.5 s, with the reward already earned, nothing is reported yet: the reward
            // comes together with the hiding, and before it.
            Assert.Empty(rig.Journal);
            Assert.True(rig.Network.CloseFullscreen());
            rig.Game.Step();
        }

        Assert.Equal(ending, rig.Reports);
        Assert.Null(rig.Network.Fullscreen);
    }

    [Fact]
    public void A_show_Should_fail_to_display_when_nothing_is_loaded_another_ad_is_on_screen_or_the_display_fails()
    {
        using (var rig = Loaded())
        {
            // Three shows fall into one step and are reported in call order: the first has no ad,
            // the second takes the screen, the third is refused because of the second.
            rig.Network.ShowRewardedAd("a unit never loaded");
            rig.Network.ShowInterstitial(NetworkRig.Inter);
            rig.Network.ShowRewardedAd(NetworkRig.Rewarded);
            rig.Game.Step();
            Assert.Equal(["rewarded display failed AdNotReady", "interstitial displayed", "interstitial revenue 0.02", "rewarded display failed FullscreenAdAlreadyShowing"],
                rig.Reports);
            Assert.True(rig.Network.IsRewardedAdReady(NetworkRig.Rewarded), "the refused ad stays loaded");
        }

        using (var rig = Loaded(c => c.DisplayFailureRate = 1f))
        {
            rig.Network.ShowInterstitial(NetworkRig.Inter);
            rig.Game.Step();
            Assert.Equal(["interstitial display failed InternalError"], rig.Reports);
            Assert.Null(rig.Network.Fullscreen);
            // Unlike the refused ad above, one whose display failed is used up and must be loaded
            // again.
            Assert.Equal(AdUnitState.NotLoaded, rig.Unit(AdUnitKind.Interstitial).State);
        }
    }

    [Fact]
    public void A_click_on_the_ad_Should_be_reported_and_leave_it_on_screen()
    {
        using var rig = Loaded();
        rig.Network.ShowInterstitial(NetworkRig.Inter);
        rig.Game.Step();
        rig.Journal.Clear();

        rig.Network.ClickFullscreen();
        rig.Game.Step();

        Assert.Equal(["interstitial clicked"], rig.Reports);
        Assert.NotNull(rig.Network.Fullscreen);
    }
}
