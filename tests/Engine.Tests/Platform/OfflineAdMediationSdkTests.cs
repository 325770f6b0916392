/*
 * Drives the ad SDK that a TestGame has when none is supplied, through a boot, a batch of requests
 * and single frame steps. The handlers all write to one list, so the test can check the order of
 * the reports as well as their content.
 */
namespace Coilclash.Engine.Tests.Platform;

/// <summary>The ad SDK of an engine given none: it starts, asks no consent, and has no ad — always a frame after being asked.</summary>
public sealed class OfflineAdMediationSdkTests : IDisposable
{
    readonly TestGame _game = new();

    public OfflineAdMediationSdkTests() => _game.WithScene("Empty", _ => { }).Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_Should_start_without_consent_and_fail_every_load_and_show_a_frame_later()
    {
        var sdk = _game.Context.Platform.AdMediation;
        Assert.IsType<OfflineAdMediationSdk>(sdk);
        var heard = new List<string>();
        sdk.OnSdkInitialized += c => heard.Add($"started consent {c.ConsentDialogApplies}");
        sdk.InterstitialReports.LoadFailed += (_, e) => heard.Add($"interstitial {e.Code}");
        sdk.RewardedReports.DisplayFailed += (_, e) => heard.Add($"rewarded {e.Code}");
        sdk.BannerReports.LoadFailed += (_, e) => heard.Add($"banner {e.Code}");

        sdk.InitializeSdk();
        sdk.LoadInterstitial("unit");
        sdk.ShowRewardedAd("unit");
        sdk.CreateBanner("unit", AdViewPosition.BottomCenter);
        // Nothing may be reported from inside the calls themselves; the reports come during the
        // next Step, in the order of the requests.
        Assert.Empty(heard);
        _game.Step();

        Assert.Equal(["started consent False", "interstitial NoNetwork", "rewarded AdNotReady", "banner NoNetwork"], heard);
        Assert.True(sdk.IsInitialized);
        Assert.False(sdk.IsInterstitialReady("unit") || sdk.IsRewardedAdReady("unit"));
        // Initialising again, even with a frame in which to report, must not announce a second
        // start.
        sdk.InitializeSdk();
        _game.Step();
        Assert.Single(heard, h => h.StartsWith("started", StringComparison.Ordinal));
    }
}
