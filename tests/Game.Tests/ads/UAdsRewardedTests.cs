/*
 * Follows a rewarded request through the core: shown directly, decided by the no-ads behaviour, or
 * served by an interstitial when the two units are interchangeable. Each test builds a CoreRig,
 * asks for the ad, lets the scripted provider complete or fail, and reads the shared journal.
 * Entries from the caller carry the reward flag and the time scale, which shows both what was
 * granted and whether the game was still frozen. A substitute interstitial also passes through the
 * countdown, so those tests must call Finish before the provider can report on it.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

public class UAdsRewardedTests
{
    [Fact]
    public void A_view_reported_with_reward_then_without_Should_run_the_completion_report_and_raise_twice_in_order_and_end_unfrozen()
    {
        using var rig = new CoreRig();

        rig.Core.ShowRewarded("size_up", rig.Rewarded("caller"));
        // The game is frozen as soon as the call returns: a rewarded ad shown directly goes
        // through no countdown, although the rig has one.
        Assert.Equal(0f, Time.timeScale);
        rig.Provider.CompleteRewarded(true);
        // Each report runs the completion, the watched report and the event. The first one
        // restores the time scale, so the second finds the game at scale 1 and must leave it
        // there.
        rig.Provider.CompleteRewarded(false);

        Assert.Equal([
            "report rewarded available size_up True",
            "report rewarded start size_up",
            "network shows rewarded size_up at scale 0",
            "caller reward True at scale 0",
            "report rewarded watched size_up",
            "core event rewarded True",
            "caller reward False at scale 1",
            "report rewarded watched size_up",
            "core event rewarded False",
        ], rig.Journal.Take());
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The rows list the network and caller entries only. ExecuteAction grants the reward at scale
    /// 1 without a network call, and TotalSkip gives neither an ad nor an answer to the caller.
    /// </summary>
    public static TheoryData<NoAdsAdUnitBehaviour, string[]> NoAdsBehaviours => new()
    {
        { NoAdsAdUnitBehaviour.ShowAdAsUsual, ["network shows rewarded size_up at scale 0", "caller reward True at scale 0"] },
        { NoAdsAdUnitBehaviour.ExecuteAction, ["caller reward True at scale 1"] },
        { NoAdsAdUnitBehaviour.TotalSkip, [] },
    };

    [Theory]
    [MemberData(nameof(NoAdsBehaviours))]
    public void With_no_ads_on_the_rewarded_behaviour_Should_decide(NoAdsAdUnitBehaviour behaviour, string[] expected)
    {
        using var rig = new CoreRig(c => c.NoAdsBehaviourConfig.Rewarded = behaviour, noAds: true);
        // Only the ShowAdAsUsual row reaches the provider, where this lets the whole view finish
        // inside the call.
        rig.Provider.CompleteAtOnce = true;

        rig.Core.ShowRewarded("size_up", rig.Rewarded("caller"));

        Assert.Equal(expected, rig.Journal.Entries.Where(e => e.StartsWith("network", StringComparison.Ordinal) || e.StartsWith("caller", StringComparison.Ordinal)));
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// With interchange off, the request ends at the availability report even though the behaviour
    /// is ExecuteAction. With it on, the request moves to the interstitial "size_up_r", whose
    /// completion grants the reward at scale 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "report rewarded available size_up False" }, new string[0])]
    [InlineData(true, new[] { "report rewarded available size_up False", "report interstitial available size_up_r True" }, new[] { "caller reward True at scale 1" })]
    public void With_no_ads_granting_rewards_but_no_rewarded_ad_ready_the_reward_Should_come_only_through_an_interchanged_interstitial(
        bool interchange, string[] reports, string[] completions)
    {
        // The substitute interstitial follows its own unit's no-ads behaviour: by default its completion runs at once.
        using var rig = new CoreRig(c =>
        {
            c.NoAdsBehaviourConfig.Rewarded = NoAdsAdUnitBehaviour.ExecuteAction;
            c.UseRewardedAndInterstitialAdsInterchangeably = interchange;
        }, noAds: true);
        rig.Provider.Rewarded = false;

        rig.Core.ShowRewarded("size_up", rig.Rewarded("caller"));

        Assert.Equal(reports, rig.Journal.Entries.Where(e => e.StartsWith("report", StringComparison.Ordinal)));
        Assert.Equal(completions, rig.Journal.Entries.Where(e => e.StartsWith("caller", StringComparison.Ordinal)));
        // Even the row that grants the reward shows no ad.
        Assert.DoesNotContain(rig.Journal.Entries, e => e.StartsWith("network", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rewarded_request_served_by_an_interstitial_Should_grant_the_reward_once_it_was_watched()
    {
        using var rig = new CoreRig(c => c.UseRewardedAndInterstitialAdsInterchangeably = true);
        rig.Provider.Rewarded = false;

        // The interstitial runs under its own placement plus the suffix: "level_finish" becomes
        // "level_finish_r". When it completes, the caller gets reward True, while the core raises
        // the interstitial event and not the rewarded one.
        rig.Core.ShowRewarded("size_up", rig.Rewarded("caller"), interstitialPlacement: "level_finish");
        rig.Countdown!.Finish();
        rig.Provider.CompleteInterstitial();

        Assert.Equal([
            "report rewarded available size_up False",
            "report interstitial available level_finish_r True",
            "countdown 3",
            "report interstitial start level_finish_r",
            "network shows interstitial level_finish_r at scale 0",
            "caller reward True at scale 0",
            "report interstitial watched level_finish_r",
            "core event interstitial",
        ], rig.Journal.Take());
    }

    [Fact]
    public void A_rewarded_request_whose_substitute_interstitial_never_came_on_screen_Should_grant_nothing_and_let_the_game_run()
    {
        using var rig = new CoreRig(c => c.UseRewardedAndInterstitialAdsInterchangeably = true);
        rig.Provider.Rewarded = false;

        // No interstitial placement is given here, so the substitute takes its name from the
        // rewarded one.
        rig.Core.ShowRewarded("size_up", rig.Rewarded("caller"));
        rig.Countdown!.Finish();
        rig.Provider.FailInterstitial();

        // The caller hears nothing at all, not even a report without reward. This differs from a
        // rewarded ad that fails when shown directly, where the completion runs with False.
        Assert.DoesNotContain(rig.Journal.Entries, e => e.StartsWith("caller", StringComparison.Ordinal));
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_ad_that_never_comes_on_screen_Should_end_without_reward_or_watched_report_and_let_the_game_run(bool throws)
    {
        using var rig = new CoreRig();
        rig.Provider.ThrowOnShow = throws;

        rig.Core.ShowRewarded("size_up", rig.Rewarded("caller"));
        // In the throwing case the request has already ended inside the show call, so a failure
        // report is sent only in the other case.
        if (!throws) rig.Provider.FailRewarded();

        Assert.Equal(1f, Time.timeScale);
        // The completion runs once, with False and before the time scale is restored, so a caller
        // waiting for an answer gets one.
        Assert.Equal(["caller reward False at scale 0", "core event rewarded False"], rig.Journal.Entries.Where(e => e.StartsWith("caller", StringComparison.Ordinal) || e.StartsWith("core", StringComparison.Ordinal)));
        Assert.DoesNotContain("report rewarded watched size_up", rig.Journal.Entries);
    }
}
