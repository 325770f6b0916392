using Coilclash.Game.Tests.ads.max;
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

/// <summary>No-ads over the MAX provider with the shipped behaviours: no interstitial, no banner, no MREC, rewarded ads as usual.</summary>
public sealed class NoAdsTests : IDisposable
{
    readonly MaxRig _rig = new MaxRig().Started();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void No_ads_on_Should_hide_the_banner_and_MREC_skip_interstitials_with_their_completion_and_keep_rewarded_ads()
    {
        _rig.Sdk.Ready.UnionWith([ScriptedAdSdk.Interstitial, ScriptedAdSdk.Rewarded]);

        UAdsFacade.SetNoAds(true);
        Assert.Equal(["hide unit-banner", "hide unit-mrec"], _rig.Sdk.Names);
        Assert.Equal(1, PlayerPrefs.GetInt(StaticData.NoAdsSaveKey));

        bool completed = false;
        UAdsFacade.ShowInterstitial("level_finish", () => completed = true);
        UAdsFacade.ShowBanner();
        UAdsFacade.ShowMRECAds();
        Assert.True(completed, "the interstitial's completion stands in for it");
        Assert.Equal(["hide unit-banner", "hide unit-mrec"], _rig.Sdk.Names);

        Assert.True(UAdsFacade.RewardedAvailable);
        UAdsFacade.ShowRewarded("size_up", reward => { });
        Assert.Equal("show unit-rewarded", _rig.Sdk.Names.Last());
    }

    [Fact]
    public void The_switch_Should_turn_no_ads_on_and_off_saved_and_bring_the_banner_back_when_turned_off()
    {
        NoAdsSwitch.Set(true);
        Assert.True(NoAdsSwitch.Enabled);
        Assert.Equal(1, PlayerPrefs.GetInt(StaticData.NoAdsSaveKey));

        _rig.Sdk.Calls.Clear();
        NoAdsSwitch.Set(false);
        Assert.False(NoAdsSwitch.Enabled);
        Assert.Equal(0, PlayerPrefs.GetInt(StaticData.NoAdsSaveKey));
        // The MREC comes back with the next round played (the switch is worked on a menu, which it would cover).
        Assert.Equal(["show unit-banner"], _rig.Sdk.Names);
    }
}
