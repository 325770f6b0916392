/*
 * Follows an interstitial request through the core: the availability report, the optional
 * countdown, the hand-over to the network with the game frozen, and the ending that runs the
 * caller's completion and lets the game go on. CoreRig joins the core to a scripted provider and
 * countdown, and everything is written to one journal, so the order of entries is the order of
 * events. Take returns the entries and empties the journal, so a later Take holds only what
 * followed. Tests move a request along by calling Finish on the countdown and then a Complete or
 * Fail method on the provider.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

public class UAdsInterstitialTests
{
    [Fact]
    public void Without_a_countdown_the_interstitial_Should_be_handed_over_in_the_same_call_with_the_game_frozen_until_it_completes()
    {
        using var rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 0f);

        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"));

        Assert.Equal([
            "report interstitial available level_finish True",
            "report interstitial start level_finish",
            "network shows interstitial level_finish at scale 0",
        ], rig.Journal.Take());
        // The freeze outlasts the call and the frames run below; it is the provider's completion
        // that ends it.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(rig.Core.IsGameFrozenForAd);
        rig.Game.RunFrames(5);
        Assert.Equal(0f, Time.timeScale);

        rig.Provider.CompleteInterstitial();
        // The completion runs before the time scale is restored, which is why it records scale 0.
        // The watched report and the core event come after it.
        Assert.Equal(["caller done at scale 0", "report interstitial watched level_finish", "core event interstitial"], rig.Journal.Take());
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.Core.IsGameFrozenForAd);
    }

    [Fact]
    public void With_a_countdown_the_interstitial_Should_wait_for_it_and_a_countdown_already_running_Should_serve_a_second_request()
    {
        using var rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 2.5f);

        rig.Core.ShowInterstitial("level_finish", rig.Done("first"));
        // The second request reports availability but starts no countdown of its own. One ad is
        // shown for both, and only the first caller's completion appears in the journal.
        rig.Core.ShowInterstitial("level_finish", rig.Done("second"));
        Assert.Equal([
            "report interstitial available level_finish True",
            "countdown 2.5",
            "report interstitial available level_finish True",
        ], rig.Journal.Take());
        // The game keeps running during the countdown; the freeze begins when the ad is handed
        // over.
        Assert.Equal(1f, Time.timeScale);

        rig.Countdown!.Finish();
        rig.Provider.CompleteInterstitial();
        Assert.Equal([
            "report interstitial start level_finish",
            "network shows interstitial level_finish at scale 0",
            "first done at scale 0",
            "report interstitial watched level_finish",
            "core event interstitial",
        ], rig.Journal.Take());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_countdown_configured_without_a_countdown_object_Should_show_the_interstitial_at_once()
    {
        using var rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 3f, withCountdown: false);
        // The completion now arrives inside the provider's show call. The core must therefore
        // freeze the game before that call and must not freeze it again afterwards, or the time
        // scale would stay at 0.
        rig.Provider.CompleteAtOnce = true;

        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"));

        Assert.Contains("network shows interstitial level_finish at scale 0", rig.Journal.Entries);
        Assert.Contains("caller done at scale 0", rig.Journal.Entries);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Each row starts with the request already waiting in its countdown. Availability and
    /// ThrowOnShow have to be set before Finish, because Finish is what leads to the second
    /// availability check and the show.
    /// </summary>
    public static TheoryData<string, Action<CoreRig>> Unseen => new()
    {
        { "no longer ready after the countdown", rig => { rig.Provider.Interstitial = false; rig.Countdown!.Finish(); } },
        { "the network reports a display failure", rig => { rig.Countdown!.Finish(); rig.Provider.FailInterstitial(); } },
        { "the network throws", rig => { rig.Provider.ThrowOnShow = true; rig.Countdown!.Finish(); } },
    };

    [Theory]
    [MemberData(nameof(Unseen))]
    public void An_interstitial_that_never_comes_on_screen_Should_let_the_game_run_and_end_the_request_without_a_watched_report(string _, Action<CoreRig> fail)
    {
        using var rig = new CoreRig();
        // The rig's default countdown holds the request back, so nothing has been shown when the
        // row's action runs.
        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"));

        fail(rig);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.Core.IsGameFrozenForAd);
        // The completion must run exactly once. Only the start of the entry is matched, which
        // leaves the time scale at that moment open.
        Assert.Single(rig.Journal.Entries, e => e.StartsWith("caller done", StringComparison.Ordinal));
        // The core event is raised for an unseen ad too, so listeners learn that the request is
        // over; only the watched report is left out.
        Assert.Contains("core event interstitial", rig.Journal.Entries);
        Assert.DoesNotContain("report interstitial watched level_finish", rig.Journal.Entries);
        // A late display failure for an ad that has ended changes nothing.
        int before = rig.Journal.Entries.Count;
        rig.Provider.FailInterstitial();
        Assert.Equal(before, rig.Journal.Entries.Count);
    }

    [Fact]
    public void A_completion_that_throws_Should_still_let_the_game_run_again()
    {
        using var rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 0f);
        rig.Core.ShowInterstitial("level_finish", () => throw new InvalidOperationException("caller bug"));

        // The caller's exception passes through the core to whoever reported the completion, and
        // the time scale must be restored on that path as well.
        Assert.Throws<InvalidOperationException>(rig.Provider.CompleteInterstitial);

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_time_scale_the_game_ran_at_Should_come_back_after_the_ad()
    {
        using var rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 0f);
        // Set before the request, so the test can tell a restored scale of 0.5 from one simply
        // reset to 1.
        Time.timeScale = 0.5f;

        rig.Core.ShowInterstitial("level_finish");
        Assert.Equal(0f, Time.timeScale);
        rig.Provider.CompleteInterstitial();

        Assert.Equal(0.5f, Time.timeScale);
    }

    /// <summary>
    /// ShowAdAsUsual shows nothing either for this unit, and it does not run the completion: with
    /// no ads on, it ends like TotalSkip.
    /// </summary>
    [Theory]
    [InlineData(NoAdsAdUnitBehaviour.ExecuteAction, true)]
    [InlineData(NoAdsAdUnitBehaviour.ShowAdAsUsual, false)]
    [InlineData(NoAdsAdUnitBehaviour.TotalSkip, false)]
    public void With_no_ads_on_no_interstitial_Should_be_shown_and_only_ExecuteAction_runs_the_completion(NoAdsAdUnitBehaviour behaviour, bool completionRuns)
    {
        using var rig = new CoreRig(c => c.NoAdsBehaviourConfig.Interstitial = behaviour, noAds: true);

        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"));

        var expected = new List<string> { "report interstitial available level_finish True" };
        // Scale 1 shows that the game was never frozen, as no ad was handed over. The exact list
        // also rules out a start report.
        if (completionRuns) expected.Add("caller done at scale 1");
        Assert.Equal(expected, rig.Journal.Take());
    }

    /// <summary>
    /// Each row lacks one of the two conditions for a substitute: first interchange is off though a
    /// rewarded ad is ready, then interchange is on but none is ready.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_unavailable_interstitial_Should_end_silently_unless_interchange_is_on_and_a_rewarded_ad_is_ready(bool interchange, bool rewardedReady)
    {
        using var rig = new CoreRig(c => c.UseRewardedAndInterstitialAdsInterchangeably = interchange);
        rig.Provider.Interstitial = false;
        rig.Provider.Rewarded = rewardedReady;

        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"));

        // The single entry means that the caller's completion does not run and that no
        // availability report is written for the rewarded unit.
        Assert.Equal(["report interstitial available level_finish False"], rig.Journal.Take());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void An_interstitial_replaced_by_a_rewarded_ad_Should_run_its_completion_for_every_rewarded_report()
    {
        using var rig = new CoreRig(c => c.UseRewardedAndInterstitialAdsInterchangeably = true);
        rig.Provider.Interstitial = false;

        // The substitute runs under the rewarded placement plus the configured suffix, so
        // "size_up" becomes "size_up_i" in the reports and in the network call.
        rig.Core.ShowInterstitial("level_finish", rig.Done("caller"), rewardedPlacement: "size_up");
        rig.Provider.CompleteRewarded(true);
        // The first report has already let the game run, so this one reaches the caller at scale
        // 1. The completion ignores whether there was a reward.
        rig.Provider.CompleteRewarded(false);

        Assert.Equal([
            "report interstitial available level_finish False",
            "report rewarded available size_up_i True",
            "report rewarded start size_up_i",
            "network shows rewarded size_up_i at scale 0",
            "caller done at scale 0",
            "report rewarded watched size_up_i",
            "core event rewarded True",
            "caller done at scale 1",
            "report rewarded watched size_up_i",
            "core event rewarded False",
        ], rig.Journal.Take());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_substitute_interstitial_Should_not_hop_back_to_a_rewarded_ad()
    {
        using var rig = new CoreRig(c => c.UseRewardedAndInterstitialAdsInterchangeably = true);
        rig.Provider.Interstitial = false;

        // Interchange is on and a rewarded ad is ready, so the insteadOfRewarded flag alone stops
        // a second substitution. The placement is passed with its suffix and used as it stands.
        rig.Core.ShowInterstitial("level_finish_r", rig.Done("caller"), insteadOfRewarded: true);

        Assert.Equal(["report interstitial available level_finish_r False"], rig.Journal.Take());
    }
}
