/*
 * Measures how long the provider waits before it loads a failed unit again, for interstitial and
 * rewarded units alike. A test raises a load failure on the scripted SDK, runs game frames until a
 * new load call is recorded, and takes the wait from the game times of the two. The retry counter
 * and the delay formula are also checked directly.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads.max;

/// <summary>Failed loads are tried again after 2, 4, 8, 16, 32 and then 64 seconds of game time; a load that fills starts the count again.</summary>
public class MaxSDKProviderRetryTests
{
    const float Frame = 1f / 60f;
    static readonly AdError _noFill = new(AdErrorCode.NoFill, "nothing");

    public static TheoryData<string> Units => new() { ScriptedAdSdk.Interstitial, ScriptedAdSdk.Rewarded };

    static AdUnitReports ReportsOf(MaxRig rig, string unit) => unit == ScriptedAdSdk.Interstitial ? rig.Sdk.InterstitialReports : rig.Sdk.RewardedReports;

    /// <summary>
    /// Counts over the whole call list, so callers compare with an earlier count or start from the
    /// list that Started has cleared.
    /// </summary>
    static int Loads(MaxRig rig, string unit) => rig.Sdk.Names.Count(c => c == $"load {unit}");

    /// <summary>Fails the unit's load now and returns the seconds of game time until it is loaded again.</summary>
    static float FailAndTimeTheRetry(MaxRig rig, string unit)
    {
        int before = Loads(rig, unit);
        float failedAt = Time.time;
        ReportsOf(rig, unit).RaiseLoadFailed(unit, _noFill);
        // 60 * 70 is 4200 frames, or 70 seconds at 60 frames a second, which leaves room beyond
        // the longest wait of 64.
        Assert.True(rig.Ads.Game.RunUntil(() => Loads(rig, unit) > before, maxFrames: 60 * 70), "the load was tried again");
        return rig.Sdk.Calls.Last(c => c.Call == $"load {unit}").Time - failedAt;
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void Consecutive_load_failures_Should_wait_2_4_8_16_32_then_64_seconds_and_a_filled_load_Should_start_again_at_2(string unit)
    {
        using var rig = new MaxRig().Started();

        // ToList runs the eight failures now; left lazy, they would not yet have happened when the
        // counter is read on the next line.
        var waits = Enumerable.Range(0, 8).Select(_ => FailAndTimeTheRetry(rig, unit)).ToList();
        var attempts = unit == ScriptedAdSdk.Interstitial ? rig.Provider.interstitialRetryAttempt : rig.Provider.rewardedRetryAttempt;
        ReportsOf(rig, unit).RaiseLoaded(ScriptedAdSdk.Ad(unit));
        waits.Add(FailAndTimeTheRetry(rig, unit));

        float[] expected = [2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f, 2f];
        Assert.Equal(8, attempts);
        // A retry can only fire on a frame, so it may come up to a frame and a half late: a 2
        // second wait passes between 1.999 and 2.025.
        Assert.All(expected.Zip(waits), pair => Assert.InRange(pair.Second, pair.First - 1e-3f, pair.First + Frame * 1.5f));
    }

    [Fact]
    public void A_retry_Should_wait_in_game_time_so_a_frozen_game_holds_it()
    {
        using var rig = new MaxRig().Started();
        ReportsOf(rig, ScriptedAdSdk.Interstitial).RaiseLoadFailed(ScriptedAdSdk.Interstitial, _noFill);

        Time.timeScale = 0f;
        // 600 frames are far more than the first 2 second delay needs at normal speed.
        rig.Ads.Game.RunFrames(60 * 10);
        Assert.Equal(0, Loads(rig, ScriptedAdSdk.Interstitial));

        Time.timeScale = 1f;
        rig.Ads.Wait(2.1f);
        Assert.Equal(1, Loads(rig, ScriptedAdSdk.Interstitial));
    }

    /// <summary>
    /// The delay is 2 to the power of the failure count, held between 2 and 64: 3 gives 8, 6 gives
    /// 64, 100 stays at 64, and 0 gives 2 where the bare power would give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 2f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(100, 64f)]
    public void The_delay_Should_double_from_2_up_to_64_seconds(int failures, float seconds)
        => Assert.Equal(seconds, MaxSDKProvider.RetryDelaySeconds(failures));
}
