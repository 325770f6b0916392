/*
 * Drives the simulated ad network through a NetworkRig and compares the reports it has gathered
 * after each stretch of simulated time. A test creates a view, lets the load finish, then shows,
 * hides or clicks it, so each check builds on the reports counted before it. Both tests set the
 * refresh to 10 seconds, and their longer waits are worked out from that figure plus 1.1 seconds
 * for a load.
 */
namespace Coilclash.Services.Tests.AdNetwork;

/// <summary>The banner and the MREC: they load when made, pay an impression when on screen with an ad, and refresh only while shown.</summary>
public class SimulatedAdViewsTests
{
    [Theory]
    [InlineData(AdUnitKind.Banner)]
    [InlineData(AdUnitKind.MRec)]
    public void A_view_Should_load_when_made_pay_when_shown_refresh_while_shown_and_rest_while_hidden(AdUnitKind kind)
    {
        using var rig = new NetworkRig(c => c.AdViewRefreshSeconds = 10f).Started();
        var network = rig.Network;
        bool banner = kind == AdUnitKind.Banner;
        string name = banner ? "banner" : "mrec";
        string revenue = $"{name} revenue {(banner ? rig.Config.RevenuePerImpression.Banner : rig.Config.RevenuePerImpression.MRec).ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        Action show = banner ? () => network.ShowBanner(NetworkRig.Banner) : () => network.ShowMRec(NetworkRig.MRec);
        Action hide = banner ? () => network.HideBanner(NetworkRig.Banner) : () => network.HideMRec(NetworkRig.MRec);

        if (banner) network.CreateBanner(NetworkRig.Banner, AdViewPosition.BottomCenter);
        else network.CreateMRec(NetworkRig.MRec, AdViewPosition.CenterLeft);
        rig.Wait(1.1f);
        Assert.Equal([$"{name} loaded"], rig.Reports);

        show();
        rig.Game.Step();
        Assert.Equal([$"{name} loaded", revenue], rig.Reports);

        // The 10 s refresh plus the load fit in 11.1 s, and the new ad pays again without another
        // call to show.
        rig.Wait(11.1f);
        Assert.Equal([$"{name} loaded", revenue, $"{name} loaded", revenue], rig.Reports);

        hide();
        rig.Wait(30f);
        Assert.Equal(4, rig.Reports.Count);

        // A click on a hidden view adds nothing, so the count stays at 4.
        network.ClickAdView(kind);
        rig.Game.Step();
        Assert.Equal(4, rig.Reports.Count);
        show();
        network.ClickAdView(kind);
        rig.Game.Step();
        // Only the last report is compared, so anything that showing the view again adds before
        // the click does not matter.
        Assert.Equal($"{name} clicked", rig.Reports[^1]);
    }

    [Fact]
    public void A_failed_view_Should_be_tried_again_a_refresh_after_its_failure_however_often_it_was_hidden_and_shown_meanwhile()
    {
        using var rig = new NetworkRig(c =>
        {
            c.AdViewRefreshSeconds = 10f;
            c.FillRate = 0f;
        }).Started();
        rig.Network.CreateMRec(NetworkRig.MRec, AdViewPosition.CenterLeft);
        rig.Wait(1.1f);
        Assert.StartsWith("mrec load failed", Assert.Single(rig.Reports));
        double failedAt = rig.Journal[0].At;

        // Shown and hidden again and again, as the game does between rounds and menus.
        rig.Config.FillRate = 1f;
        // Four rounds of 2 s take 8 s, less than the 10 s until the retry. If hiding or showing
        // restarted that time, the load would come too late for the range checked at the end.
        for (int i = 0; i < 4; i++)
        {
            rig.Network.ShowMRec(NetworkRig.MRec);
            rig.Wait(1f);
            rig.Network.HideMRec(NetworkRig.MRec);
            rig.Wait(1f);
        }
        rig.Network.ShowMRec(NetworkRig.MRec);
        // Waits until 11.1 s after the failure, whatever the clock reads now; about 3 s are left
        // after the rounds.
        rig.Wait((float)(failedAt + 10.0 + 1.1 - rig.Network.Clock));

        Assert.Equal(["mrec loaded", "mrec revenue 0.0015"], rig.Reports.Skip(1));
        Assert.InRange(rig.Journal[1].At, failedAt + 10.0, failedAt + 11.1);
    }
}
