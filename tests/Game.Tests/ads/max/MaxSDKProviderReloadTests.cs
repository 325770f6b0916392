/*
 * Plays the end of an ad by raising SDK reports by hand on a MaxRig, then reads the outcome from
 * the SDK's call list, the provider's retry counters, the callbacks and Time.timeScale. The first
 * test shows the ad through the core, which freezes the game and passes on the result. The second
 * asks the provider directly and listens to its failure events.
 */
using Modules.Ads;

namespace Coilclash.Game.Tests.ads.max;

/// <summary>An ad that was shown, closed, or never came on screen is replaced at once; the game runs on in every case.</summary>
public class MaxSDKProviderReloadTests
{
    static readonly AdError _failed = new(AdErrorCode.InternalError, "could not display");

    /// <summary>
    /// The last column is the exact sequence of callbacks. A rewarded view that pays calls back
    /// twice, True and then False, so code that grants something must look at the value and not
    /// count calls.
    /// </summary>
    public static TheoryData<string, string, string[]> Endings => new()
    {
        { ScriptedAdSdk.Interstitial, "hidden", ["completion"] },
        { ScriptedAdSdk.Interstitial, "display failed", ["completion"] },
        { ScriptedAdSdk.Rewarded, "hidden", ["reward False"] },
        { ScriptedAdSdk.Rewarded, "display failed", ["reward False"] },
        { ScriptedAdSdk.Rewarded, "reward then hidden", ["reward True", "reward False"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_end_of_a_shown_ad_Should_load_the_next_at_once_leave_the_retry_count_alone_and_unfreeze_the_game(string unit, string ending, string[] completions)
    {
        using var rig = new MaxRig().Started();
        bool interstitial = unit == ScriptedAdSdk.Interstitial;
        var reports = interstitial ? rig.Sdk.InterstitialReports : rig.Sdk.RewardedReports;
        // One failed load first: its retry is pending, and the count must stay where it is.
        reports.RaiseLoadFailed(unit, new AdError(AdErrorCode.NoFill, "nothing"));
        // Showing needs the unit in Ready; without it the provider only reports a failure, as the
        // second test shows.
        rig.Sdk.Ready.Add(unit);
        var heard = new List<string>();
        if (interstitial) rig.Core.ShowInterstitial("level_finish", () => heard.Add("completion"));
        else rig.Core.ShowRewarded("size_up", reward => heard.Add($"reward {reward}"));
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains($"show {unit}", rig.Sdk.Names);
        // Drops the show entry, so the list must end up holding exactly one load. No frame runs
        // from here on, so that load comes from the report itself and not from the pending
        // two-second retry.
        rig.Sdk.Calls.Clear();

        var ad = ScriptedAdSdk.Ad(unit);
        switch (ending)
        {
            case "hidden": reports.RaiseHidden(ad); break;
            case "display failed": reports.RaiseDisplayFailed(ad, _failed); break;
            default:
                reports.RaiseRewardReceived(ad);
                reports.RaiseHidden(ad);
                break;
        }

        Assert.Equal([$"load {unit}"], rig.Sdk.Names);
        // Still 1 from the failed load above: a reset would give 0, and counting a display failure
        // as a failed load would give 2.
        Assert.Equal(1, interstitial ? rig.Provider.interstitialRetryAttempt : rig.Provider.rewardedRetryAttempt);
        Assert.Equal(completions, heard);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.Core.IsGameFrozenForAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_show_asked_for_when_the_sdk_has_no_ad_ready_Should_report_that_nothing_comes(bool interstitial)
    {
        // Nothing is put in Ready here, so both units count as not ready.
        using var rig = new MaxRig().Started();
        var failures = new List<string>();
        rig.Provider.OnInterstitialShowFailed += () => failures.Add("interstitial");
        rig.Provider.OnRewardedShowFailed += () => failures.Add("rewarded");

        if (interstitial) rig.Provider.ShowInterstitial("level_finish");
        else rig.Provider.ShowRewarded("size_up");

        Assert.Equal([interstitial ? "interstitial" : "rewarded"], failures);
        Assert.DoesNotContain(rig.Sdk.Names, c => c.StartsWith("show", StringComparison.Ordinal));
    }
}
