/*
 * Checks when the simulated network answers, how often loads fill, and that its answers depend on
 * the seed. The tests call the network, let frames pass through the rig, then compare the
 * journal's reports and clock times with the configured latencies. A wait of 1.1 s follows most
 * loads because the rig's longest load is 1 s, so one load is answered before the next is asked
 * for.
 */
namespace Coilclash.Services.Tests.AdNetwork;

/// <summary>Starting and loading: answers come on later passes, after their latency, at the fill rate, the same for the same seed.</summary>
public class SimulatedAdNetworkLoadTests
{
    [Fact]
    public void The_start_and_a_load_Should_be_answered_on_later_passes_after_their_latency_never_inside_the_call()
    {
        using var rig = new NetworkRig(c => c.CountryCode = "PL");
        // Asked for before the SDK is started, so it must fail with InternalError, and even that
        // report may not arrive inside the call.
        rig.Network.LoadInterstitial(NetworkRig.Inter);
        rig.Network.SetSdkKey(NetworkRig.Key);
        rig.Network.InitializeSdk();
        Assert.Empty(rig.Journal);

        Assert.True(rig.Game.RunUntil(() => rig.Network.IsInitialized, maxFrames: 120));
        Assert.Equal(["interstitial load failed InternalError", "started consent True country PL"], rig.Reports);
        // Answers land on whole frames, so up to one and a half frames are allowed on top of the
        // 0.2 s start: 0.2 to 0.225 s.
        Assert.InRange(rig.Journal[^1].At, 0.2, 0.2 + 1.5 / 60);

        rig.Journal.Clear();
        double askedAt = rig.Network.Clock;
        rig.Network.LoadInterstitial(NetworkRig.Inter);
        Assert.False(rig.Network.IsInterstitialReady(NetworkRig.Inter));
        rig.Wait(1.1f);

        var (report, at) = Assert.Single(rig.Journal);
        Assert.Equal("interstitial loaded", report);
        Assert.InRange(at - askedAt, 0.5, 1.0 + 1.5 / 60);
        Assert.True(rig.Network.IsInterstitialReady(NetworkRig.Inter));
    }

    [Theory]
    [InlineData(0f, 0, 40)]
    [InlineData(1f, 40, 40)]
    [InlineData(0.5f, 12, 28)]
    public void Loads_Should_fill_at_the_fill_rate_and_failures_name_a_code_of_the_list(float fillRate, int minFilled, int maxFilled)
    {
        using var rig = new NetworkRig(c =>
        {
            c.FillRate = fillRate;
            c.FailureCodes = [AdErrorCode.NoFill, AdErrorCode.NetworkTimeout];
        }).Started();

        for (int i = 0; i < 40; i++)
        {
            rig.Network.LoadRewardedAd(NetworkRig.Rewarded);
            rig.Wait(1.1f);
            if (rig.Network.IsRewardedAdReady(NetworkRig.Rewarded))
            {
                // Spent by a show and its close, so the unit can load again.
                rig.Network.ShowRewardedAd(NetworkRig.Rewarded);
                // The show gets a frame of its own before the close, and the close gets one before
                // the next load.
                rig.Game.Step();
                Assert.True(rig.Network.CloseFullscreen());
                rig.Game.Step();
            }
        }

        var loads = rig.Reports.Where(r => r.StartsWith("rewarded load", StringComparison.Ordinal)).ToList();
        Assert.Equal(40, loads.Count);
        int filled = loads.Count(r => r == "rewarded loaded");
        Assert.InRange(filled, minFilled, maxFilled);
        Assert.All(loads.Where(r => r != "rewarded loaded"), r => Assert.Contains(r, new[] { "rewarded load failed NoFill", "rewarded load failed NetworkTimeout" }));
        var unit = rig.Unit(AdUnitKind.Rewarded);
        Assert.Equal((40, filled), (unit.Loads, unit.Fills));
    }

    [Fact]
    public void The_same_seed_Should_give_the_same_answers_and_another_seed_others()
    {
        static List<(string, double)> Run(int seed)
        {
            using var rig = new NetworkRig(c => c.FillRate = 0.5f, seed).Started();
            for (int i = 0; i < 20; i++)
            {
                rig.Network.LoadInterstitial(NetworkRig.Inter);
                rig.Wait(1.1f);
                // An unfilled load leaves nothing to show, so the run goes on to the next one.
                if (!rig.Network.IsInterstitialReady(NetworkRig.Inter)) continue;
                rig.Network.ShowInterstitial(NetworkRig.Inter);
                rig.Wait(10f);
                rig.Network.CloseFullscreen();
                rig.Game.Step();
            }
            return rig.Journal;
        }

        // Every run builds its own rig, and the journal pairs each report with its time, so
        // equality covers the latencies as well as the fills.
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void The_clock_Should_be_the_engines_unscaled_time_so_ads_run_while_the_game_is_frozen()
    {
        using var rig = new NetworkRig().Started();
        Time.timeScale = 0f;
        // Read after the freeze, so any later change would mean that game time had moved while the
        // ad loaded.
        float gameTime = Time.time;

        rig.Network.LoadInterstitial(NetworkRig.Inter);
        rig.Wait(1.1f);

        Assert.Equal(["interstitial loaded"], rig.Reports);
        Assert.Equal(gameTime, Time.time);
    }
}
