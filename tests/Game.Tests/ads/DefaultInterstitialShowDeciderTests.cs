/*
 * Tests the pacing of interstitials by level, elapsed time and an optional ignored first call.
 * Pacing puts a decider in front of a CoreRig, moves the game's clock with Wait and asks with Ask.
 * Ask returns the decider's answer, while Shown counts what reached the network, so the two can
 * differ.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads;

public class DefaultInterstitialShowDeciderTests
{
    sealed class Pacing : IDisposable
    {
        public Pacing(bool ignoreFirstCall = false)
        {
            Rig = new CoreRig(c => c.CountdownBeforeInterstitialDurationSeconds = 0f);
            Rig.Provider.CompleteAtOnce = true;
            // The first wait runs from this construction, so the tests measure their times from
            // here.
            Decider = new DefaultInterstitialShowDecider(Rig.Core,
                new InterstitialShowDeciderConfig { TimeBetweenAds = 30f, MinLevelToShow = 2, IgnoreFirstCall = ignoreFirstCall });
        }

        public CoreRig Rig { get; }
        public DefaultInterstitialShowDecider Decider { get; }

        /// <summary>Lets <paramref name="seconds"/> of game time pass, in whole frames.</summary>
        public void Wait(float seconds) => Rig.Game.RunSeconds(seconds);

        public bool Ask(int level) => Decider.TryShowInterstitial(level, "level_finish");

        public int Shown => Rig.Journal.Entries.Count(e => e.StartsWith("network shows interstitial", StringComparison.Ordinal));

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Requests_Should_wait_the_time_between_ads_from_the_start_and_from_each_show_and_refusals_Should_not_touch_the_timer()
    {
        using var pacing = new Pacing();

        var answers = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            // Three waits add up to 10.05, 20.1 and 30.15 s, and only the last passes the 30 s
            // limit.
            pacing.Wait(10.05f);
            answers.Add(pacing.Ask(5)); // at 10, 20 and a little over 30 s after the decider was made
        }
        Assert.Equal([false, false, true], answers);

        pacing.Wait(10f);
        Assert.False(pacing.Ask(5));
        pacing.Wait(10f);
        Assert.False(pacing.Ask(5));
        pacing.Wait(9.5f);
        Assert.False(pacing.Ask(1), "below the lowest level");
        Assert.False(pacing.Ask(5), "29.5 s after the show");
        // 10 + 10 + 9.5 + 0.6 makes 30.1 s since the show. Had any refusal restarted the timer,
        // this request would be refused too.
        pacing.Wait(0.6f);
        Assert.True(pacing.Ask(2), "30 s after the show; the level refusal did not restart the wait");
        Assert.Equal(2, pacing.Shown);
    }

    [Fact]
    public void IgnoreFirstCall_Should_refuse_the_first_request_whatever_its_level_and_time_and_only_that_one()
    {
        using var pacing = new Pacing(ignoreFirstCall: true);
        // Well past the 30 s limit, so only the ignored first call can explain the refusal.
        pacing.Wait(100f);

        Assert.False(pacing.Ask(9));
        Assert.True(pacing.Ask(9));
        Assert.Equal(1, pacing.Shown);
    }

    [Fact]
    public void A_request_passed_on_Should_count_as_a_show_even_when_the_core_shows_nothing()
    {
        using var pacing = new Pacing();
        // With no interstitial available the decider still answers true and restarts its wait,
        // which is why the request 10 s later is refused although nothing was shown.
        pacing.Rig.Provider.Interstitial = false;
        pacing.Wait(30.1f);

        Assert.True(pacing.Ask(3));
        pacing.Rig.Provider.Interstitial = true;
        pacing.Wait(10f);
        Assert.False(pacing.Ask(3));
        Assert.Equal(0, pacing.Shown);
    }

    [Fact]
    public void The_wait_Should_run_on_real_time_while_the_game_is_paused_and_a_reset_Should_restart_it()
    {
        using var pacing = new Pacing();
        Time.timeScale = 0f;
        pacing.Wait(30.1f);

        Assert.True(pacing.Ask(2));
        pacing.Wait(25f);
        // By the next request 50 s have passed since the show but only 25 s since the reset;
        // another 5.1 s brings it to 30.1.
        pacing.Decider.ResetTimer();
        pacing.Wait(25f);
        Assert.False(pacing.Ask(2));
        pacing.Wait(5.1f);
        Assert.True(pacing.Ask(2));
    }
}
