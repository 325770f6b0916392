/*
 * Runs a MaxSDKProvider without the core or the facade: Provider() boots an empty headless game
 * and hands the component a config and a ScriptedAdSdk. A test edits the config, creates the
 * provider, starts the SDK and raises reports, in that order. Results are read from the SDK's call
 * list, the provider's events and the game's log.
 */
using Modules.Ads;
using UAnalytics;

namespace Coilclash.Game.Tests.ads.max;

/// <summary>The provider on its own over a scripted SDK: what it sets up once the SDK has started, what it logs, what it pays.</summary>
public sealed class MaxSDKProviderUnitsTests : IDisposable
{
    readonly TestGame _game = new();
    readonly ScriptedAdSdk _sdk = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test may change this
    /// config without touching the others.
    /// </summary>
    readonly MaxSDKConfig _config = new()
    {
        MaxSDKKey = ScriptedAdSdk.Key,
        Android_InterstitialAdUnitId = ScriptedAdSdk.Interstitial,
        Android_RewardedAdUnitId = ScriptedAdSdk.Rewarded,
        Android_BannerAdUnitId = ScriptedAdSdk.Banner,
        Android_MRECADUnitID = ScriptedAdSdk.MRec,
    };

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Call it after changing _config, so that Init receives the final settings. The game is booted
    /// first because the component is added to a live GameObject.
    /// </summary>
    MaxSDKProvider Provider()
    {
        _game.WithScene("Empty", _ => { }).Boot();
        var provider = new GameObject("MaxSDKProvider").AddComponent<MaxSDKProvider>();
        provider.Init(_config, _sdk);
        return provider;
    }

    /// <summary>
    /// The last column lists the calls that follow the two full-screen loads. The banner is made
    /// before the MREC, and each unit ends with a show or a hide according to its last switch: on
    /// then off gives "hide unit-banner", and a unit never switched on is hidden too. With no
    /// banner identifier the banner calls are missing altogether, while the MREC is still made and
    /// shown.
    /// </summary>
    public static TheoryData<string, string[], string[]> EarlySwitches => new()
    {
        { "banner on", ["banner True"], ["create unit-banner BottomCenter", "colour unit-banner", "show unit-banner", "create unit-mrec CenterLeft", "hide unit-mrec"] },
        { "banner on then off", ["banner True", "banner False"], ["create unit-banner BottomCenter", "colour unit-banner", "hide unit-banner", "create unit-mrec CenterLeft", "hide unit-mrec"] },
        { "MREC on", ["mrec True"], ["create unit-banner BottomCenter", "colour unit-banner", "hide unit-banner", "create unit-mrec CenterLeft", "show unit-mrec"] },
        { "both on, banner unit off", ["banner True", "mrec True"], ["create unit-mrec CenterLeft", "show unit-mrec"] },
    };

    [Theory]
    [MemberData(nameof(EarlySwitches))]
    public void Banner_and_MREC_switches_before_the_SDK_started_Should_be_applied_when_their_units_are_made(string kind, string[] switches, string[] expected)
    {
        // The row's name also selects its set-up: only a name with this text blanks the banner
        // identifier.
        if (kind.Contains("banner unit off", StringComparison.Ordinal)) _config.Android_BannerAdUnitId = "";
        var provider = Provider();
        foreach (var flip in switches)
        {
            bool on = flip.EndsWith("True", StringComparison.Ordinal);
            if (flip.StartsWith("banner", StringComparison.Ordinal)) provider.SetBanner(on);
            else provider.SetMRECAds(on);
        }
        // Until the SDK reports its start, the switches must cause no SDK call; only the key and
        // then the initialization have been sent.
        Assert.Equal(["key " + ScriptedAdSdk.Key, "initialize"], _sdk.Names);
        _sdk.Calls.Clear();

        _sdk.Start();

        Assert.Equal(["load unit-inter", "load unit-rewarded", .. expected], _sdk.Names);
    }

    /// <summary>
    /// Only -1 is treated as the error value here; a revenue of 0 still produces a record.
    /// </summary>
    [Theory]
    [InlineData(-1d, false)]
    [InlineData(0d, true)]
    [InlineData(0.0125d, true)]
    public void A_paid_impression_Should_raise_a_revenue_record_unless_its_revenue_is_the_error_value(double revenue, bool recorded)
    {
        var provider = Provider();
        var records = new List<Dictionary<string, object?>>();
        provider.OnAdRevenuePaid += records.Add;
        // The country travels with the SDK's start report and not with the impression, yet it has
        // to appear in the record below.
        _sdk.Start(country: "FR");

        _sdk.RewardedReports.RaiseRevenuePaid(new AdInfo(ScriptedAdSdk.Rewarded, "Test Network", "size_up", revenue));

        if (!recorded)
        {
            Assert.Empty(records);
            return;
        }
        var keys = AnalyticsFacade.DefaultEventCodes.AdRevenuePropertyCodes;
        var record = Assert.Single(records);
        // Compared as a sequence, so the entries must also come out in this order. The currency is
        // expected to be USD although the impression carries none.
        Assert.Equal(
            [(keys.AdUnitIdentifier, (object?)ScriptedAdSdk.Rewarded), (keys.Currency, "USD"), (keys.NetworkName, "Test Network"), (keys.Revenue, revenue),
             (keys.CountryCode, "FR"), (keys.Placement, "size_up")],
            record.Select(kv => (kv.Key, kv.Value)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reports_Should_be_logged_with_their_texts_when_logging_is_on_and_only_the_always_ones_when_it_is_off(bool logging)
    {
        // Set before the provider is created, so Init already gets the chosen value.
        _config.ProviderLogging = logging;
        var provider = Provider();
        _sdk.Start();
        var inter = ScriptedAdSdk.Ad(ScriptedAdSdk.Interstitial);
        var rewarded = ScriptedAdSdk.Ad(ScriptedAdSdk.Rewarded);
        var banner = ScriptedAdSdk.Ad(ScriptedAdSdk.Banner);
        var mrec = ScriptedAdSdk.Ad(ScriptedAdSdk.MRec);
        var timeout = new AdError(AdErrorCode.NetworkTimeout, "slow");
        // The lists below follow the order of these calls, so moving, adding or removing a report
        // means changing the expected texts with it.
        _sdk.InterstitialReports.RaiseLoadFailed(ScriptedAdSdk.Interstitial, timeout);
        _sdk.InterstitialReports.RaiseLoaded(inter);
        _sdk.InterstitialReports.RaiseDisplayFailed(inter, new AdError(AdErrorCode.InternalError, "x"));
        _sdk.InterstitialReports.RaiseRevenuePaid(inter);
        _sdk.InterstitialReports.RaiseHidden(inter);
        _sdk.RewardedReports.RaiseLoadFailed(ScriptedAdSdk.Rewarded, new AdError(AdErrorCode.NoFill, "x"));
        _sdk.RewardedReports.RaiseLoaded(rewarded);
        _sdk.RewardedReports.RaiseDisplayed(rewarded);
        _sdk.RewardedReports.RaiseClicked(rewarded);
        _sdk.RewardedReports.RaiseRewardReceived(rewarded);
        _sdk.RewardedReports.RaiseHidden(rewarded);
        // A second close with no new reward in between: the first close logs hasReward = True and
        // this one False, which shows that a reward counts for one close only.
        _sdk.RewardedReports.RaiseHidden(rewarded);
        _sdk.RewardedReports.RaiseDisplayFailed(rewarded, new AdError(AdErrorCode.AdNotReady, "x"));
        _sdk.BannerReports.RaiseLoaded(banner);
        _sdk.BannerReports.RaiseLoadFailed(ScriptedAdSdk.Banner, new AdError(AdErrorCode.NetworkError, "x"));
        _sdk.BannerReports.RaiseClicked(banner);
        _sdk.BannerReports.RaiseRevenuePaid(banner);
        _sdk.MRecReports.RaiseLoaded(mrec);
        _sdk.MRecReports.RaiseLoadFailed(ScriptedAdSdk.MRec, new AdError(AdErrorCode.NoFill, "x"));
        _sdk.MRecReports.RaiseClicked(mrec);
        _sdk.MRecReports.RaiseRevenuePaid(mrec);

        // With logging off, the start and three of the MREC reports are still written; the MREC
        // revenue report is not.
        string[] always = ["MAX SDK Initialized", "MRec ad loaded", "MRec ad failed to load with error code: NoFill", "MRec ad clicked"];
        string[] all =
        [
            "MAX SDK Initialized",
            "Interstitial failed to load with error code: NetworkTimeout", "Interstitial loaded", "Interstitial failed to display with error code: InternalError",
            "Interstitial revenue paid", "Interstitial dismissed",
            "Rewarded ad failed to load with error code: NoFill", "Rewarded ad loaded", "Rewarded ad displayed", "Rewarded ad clicked",
            "Rewarded ad received reward", "Rewarded ad dismissed; hasReward = True", "Rewarded ad dismissed; hasReward = False",
            "Rewarded ad failed to display with error code: AdNotReady",
            "Banner ad loaded", "Banner ad failed to load with error code: NetworkError", "Banner ad clicked", "Banner ad revenue paid",
            "MRec ad loaded", "MRec ad failed to load with error code: NoFill", "MRec ad clicked", "MRec ad revenue paid",
        ];
        // Lines that contain "Scene:" are left out of the comparison, since they are not provider
        // reports.
        Assert.Equal(logging ? all : always, _game.Log.Entries.Select(e => e.Message).Where(m => !m.Contains("Scene:", StringComparison.Ordinal)));
        // Neither the SDK key nor a unit identifier may reach the log, in either mode. The
        // failed-load reports pass the identifier along, so a text that included it would be
        // caught by its "unit-" prefix.
        Assert.DoesNotContain(_game.Log.Entries, e => e.Message.Contains(ScriptedAdSdk.Key, StringComparison.Ordinal) || e.Message.Contains("unit-", StringComparison.Ordinal));
        // The local has no other use after it is created; this keeps the provider reachable until
        // the log has been checked.
        GC.KeepAlive(provider);
    }

    [Fact]
    public void An_empty_banner_identifier_Should_make_the_banner_switch_do_nothing_and_no_banner_report_reach_the_game()
    {
        _config.Android_BannerAdUnitId = "";
        var provider = Provider();
        int loads = 0;
        provider.OnBannerLoad += () => loads++;
        // Switched once before the start and once after it, so both the remembered and the
        // immediate path run without an identifier.
        provider.SetBanner(true);
        _sdk.Start();
        provider.SetBanner(false);

        _sdk.BannerReports.RaiseLoaded(ScriptedAdSdk.Ad("anything"));

        // The banner's identifier contains this word, so create, colour, show and hide calls for
        // it would all be found.
        Assert.DoesNotContain(_sdk.Names, c => c.Contains("banner", StringComparison.Ordinal));
        Assert.Equal(0, loads);
    }
}
