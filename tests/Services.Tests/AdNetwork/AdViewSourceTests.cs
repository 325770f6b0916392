/*
 * Checks that the MREC's "Sponsored" line follows the network of the ad on show even when the
 * product stays the same, since a view that refreshed only on a new product would keep the old
 * name. One test waits for such a refresh to be drawn, the other sets it up with two units.
 */
namespace Coilclash.Services.Tests.AdNetwork;

/// <summary>The MREC names the demand source of the ad it shows, whatever the refresh drew.</summary>
public class AdViewSourceTests
{
    [Fact]
    public void The_mrec_Should_name_the_network_of_every_new_ad_even_when_the_product_is_the_same()
    {
        using var rig = new NetworkRig(c =>
        {
            c.NetworkNames = ["Alpha Ads", "Beta Bids", "Gamma Demand"];
            c.AdViewRefreshSeconds = 2f;
        }).Started();
        rig.Network.CreateMRec(NetworkRig.MRec, AdViewPosition.CenterLeft);
        rig.Network.ShowMRec(NetworkRig.MRec);
        var unit = rig.Unit(AdUnitKind.MRec);
        var source = SourceLine(rig);

        int sameProductOtherNetwork = 0;
        int fills = 0, creative = -1;
        string network = "";
        // Ends only after 60 fills, so it relies on the rig's fill rate of 1. Steps without a new
        // fill are skipped, and each new fill is compared with the one before it, then checked in
        // the same step.
        while (unit.Fills < 60)
        {
            rig.Game.Step();
            if (unit.Fills == fills) continue;
            if (unit.Creative == creative && unit.NetworkName != network) sameProductOtherNetwork++;
            (fills, creative, network) = (unit.Fills, unit.Creative, unit.NetworkName);
            Assert.Equal($"Sponsored · {unit.NetworkName}", source.text);
        }
        // The case that matters came up: the same product, drawn again, from another network.
        Assert.True(sameProductOtherNetwork > 0, "no refresh drew the same product from another network");
    }

    [Fact]
    public void The_mrec_Should_name_the_network_of_the_unit_it_shows_when_another_unit_with_the_same_product_takes_its_place()
    {
        using var rig = new NetworkRig().Started();
        const string second = "rig-mrec-unit-2";
        rig.Network.CreateMRec(NetworkRig.MRec, AdViewPosition.CenterLeft);
        rig.Network.CreateMRec(second, AdViewPosition.CenterLeft);
        rig.Wait(1.1f);
        var units = rig.Network.Units.Where(u => u.Kind == AdUnitKind.MRec).ToList();
        // Both loads must be answered before the values below are set, because a fill draws its
        // own product and network.
        Assert.All(units, u => Assert.Equal(AdUnitState.Ready, u.State));
        // The two ads show the same product, bought through different networks.
        units[1].Creative = units[0].Creative;
        units[0].NetworkName = "Alpha Ads";
        units[1].NetworkName = "Beta Bids";
        var source = SourceLine(rig);

        rig.Network.ShowMRec(NetworkRig.MRec);
        rig.Game.Step();
        Assert.Equal("Sponsored · Alpha Ads", source.text);

        // No step runs between the hide and the show, so the view passes straight from one unit to
        // the other.
        rig.Network.HideMRec(NetworkRig.MRec);
        rig.Network.ShowMRec(second);
        rig.Game.Step();
        Assert.Equal("Sponsored · Beta Bids", source.text);
    }

    /// <summary>The MREC's top line (the banner has one too, never shown).</summary>
    static Text SourceLine(NetworkRig rig)
    {
        // Searches from the MREC's own object, as a search for "Source" from the root would also
        // find the banner's and make Single throw. Inactive objects are included because the line
        // is looked up before the ad shows.
        var mrec = rig.Network.View!.Root.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.name == "MREC");
        return mrec.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.name == "Source");
    }
}
