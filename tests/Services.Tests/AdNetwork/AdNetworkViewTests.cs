/*
 * Checks the simulated network's views through the objects it puts under its view root: canvas
 * order, the interstitial's close button, the bot viewer, the debugger's text and the banner's
 * placement. Most tests start from a NetworkRig that has already started, let the rig's clock run
 * past a latency, then read the active objects or the journal of reports. Loaded adds two ready
 * full-screen ads with fixed lengths. Tests that click need an EventSystem in the scene, which the
 * rig's empty scene does not have.
 */
namespace Coilclash.Services.Tests.AdNetwork;

/// <summary>What the network puts in the window: above everything, closed by its buttons, placed as configured, and played by the bot.</summary>
public class AdNetworkViewTests
{
    static NetworkRig Loaded(bool bot = false)
    {
        // Each range has equal ends, so the ads last exactly 5 s and 8 s and the tests can time
        // against them.
        var rig = new NetworkRig(c =>
        {
            c.InterstitialSeconds = new AdNetworkRange(5f, 5f);
            c.RewardedSeconds = new AdNetworkRange(8f, 8f);
        }).Started();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        rig.Network.BotViewer = bot;
        rig.Network.LoadInterstitial(NetworkRig.Inter);
        rig.Network.LoadRewardedAd(NetworkRig.Rewarded);
        // Loads take at most 1 s in the rig, so both ads are ready after this, and clearing the
        // journal leaves only what the test itself causes.
        rig.Wait(1.1f);
        rig.Journal.Clear();
        return rig;
    }

    static IEnumerable<T> Under<T>(SimulatedAdNetwork network, bool includeInactive = true) where T : class
        => network.View!.Root.GetComponentsInChildren<T>(includeInactive);

    static void Click(NetworkRig rig, RectTransform control)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(control.TryGetScreenCorners(corners));
        // Corners 0 and 2 lie on a diagonal, so their mean is the centre: (100, 50) and (140, 90)
        // give (120, 70).
        rig.Game.Host.Pointer.Click((corners[0] + corners[2]) * 0.5f);
        rig.Game.RunFrames(3);
    }

    [Fact]
    public void The_views_Should_sit_above_every_screen_menu_and_countdown_kept_across_scene_loads()
    {
        using var rig = Loaded();
        var canvases = Under<Canvas>(rig.Network).ToList();
        // Under includes inactive objects by default, so views that are not showing yet are
        // checked as well.
        Assert.Equal(3, canvases.Count);
        // The game's own screens, menus and the countdown before an interstitial stay below 2000.
        Assert.All(canvases, c => Assert.True(c.sortingOrder >= 2000, $"{c.name} at {c.sortingOrder}"));
        // Objects in this scene survive the loading of another one.
        Assert.Equal("DontDestroyOnLoad", rig.Network.View!.Root.scene!.name);
    }

    [Fact]
    public void The_interstitial_card_Should_offer_its_close_button_only_once_it_may_be_closed_and_a_press_Should_close_it()
    {
        using var rig = Loaded();
        rig.Network.ShowInterstitial(NetworkRig.Inter);
        rig.Wait(1.5f);
        var close = rig.Network.View!.CloseButton;
        Assert.False(close.gameObject.activeInHierarchy);
        // After 1.5 of the 5 s, 3.5 s are left, and the countdown rounds up to 4.
        Assert.Contains(Under<Text>(rig.Network, includeInactive: false), t => t.text == "You can close this ad in 4");

        // Brings the total to 5.1 s, just past the 5 s after which the ad may be closed.
        rig.Wait(3.6f);
        Assert.True(close.gameObject.activeInHierarchy);
        Click(rig, (RectTransform)close.transform);

        Assert.Null(rig.Network.Fullscreen);
        Assert.Contains("interstitial hidden", rig.Reports);
        // No active graphic 1280 or wider may remain, which would catch a full-width backdrop left
        // behind.
        Assert.DoesNotContain(Under<Graphic>(rig.Network, includeInactive: false), g => g.rectTransform.rect.width >= 1280f);
    }

    [Fact]
    public void The_bot_Should_close_an_interstitial_a_moment_after_its_close_button_appears_and_watch_a_rewarded_ad_to_its_reward()
    {
        using var rig = Loaded(bot: true);
        rig.Network.ShowInterstitial(NetworkRig.Inter);
        // The close button is due at 5 s, but the bot has not pressed it yet at 5.2 s.
        rig.Wait(5.2f);
        Assert.NotNull(rig.Network.Fullscreen);
        rig.Wait(1f);
        Assert.Null(rig.Network.Fullscreen);
        var (_, hiddenAt) = rig.Journal.Single(j => j.Report == "interstitial hidden");
        // Measured from the displayed report: the 5 s of the ad plus the bot's pause of 0.5 to 0.7
        // s.
        Assert.InRange(hiddenAt - rig.Journal.First(j => j.Report == "interstitial displayed").At, 5.5, 5.7);

        rig.Network.ShowRewardedAd(NetworkRig.Rewarded);
        rig.Wait(12f);
        // Revenue and displayed reports are filtered out, which leaves the order that matters: the
        // reward comes before the ad is hidden.
        Assert.Equal(["rewarded reward", "rewarded hidden"], rig.Reports.Where(r => r.StartsWith("rewarded", StringComparison.Ordinal) && !r.Contains("revenue") && r != "rewarded displayed"));
    }

    [Fact]
    public void The_debugger_Should_list_the_units_by_kind_with_their_state_and_retries_never_their_identifiers()
    {
        // A fill rate of 0 makes both loads below fail. Each is given 1.1 s, so the first is
        // answered before the second is asked for.
        using var rig = new NetworkRig(c => c.FillRate = 0f).Started();
        rig.Network.LoadInterstitial(NetworkRig.Inter);
        rig.Wait(1.1f);
        rig.Network.LoadInterstitial(NetworkRig.Inter);
        rig.Wait(1.1f);
        rig.Network.CreateBanner(NetworkRig.Banner, AdViewPosition.BottomCenter);
        new GameObject("EventSystem").AddComponent<EventSystem>();

        rig.Network.ShowMediationDebugger();
        rig.Game.Step();
        var texts = Under<Text>(rig.Network, includeInactive: false).Select(t => t.text).ToList();

        Assert.Contains("Mediation debugger", texts);
        Assert.Contains("Interstitial", texts);
        Assert.Contains("Banner", texts);
        Assert.Contains(texts, t => t.StartsWith("Failed (", StringComparison.Ordinal));
        Assert.Contains("2", texts); // two failed loads in a row
        // The rig's unit identifiers and its key share the "rig-" prefix, so one search covers
        // them all.
        Assert.DoesNotContain(texts, t => t.Contains("rig-", StringComparison.Ordinal) || t.Contains(NetworkRig.Key, StringComparison.Ordinal));

        var close = Under<Button>(rig.Network, includeInactive: false).Single(b => b.name == "Close");
        Click(rig, (RectTransform)close.transform);
        Assert.False(rig.Network.DebuggerOpen);
    }

    /// <summary>
    /// Each row holds a position, its anchor and the expected offset for configured offsets of 10
    /// and 20. At the top right both signs flip, because inwards is left and down there; the
    /// centred row keeps them as configured.
    /// </summary>
    public static TheoryData<AdViewPosition, Vector2, Vector2> Places => new()
    {
        { AdViewPosition.BottomCenter, new Vector2(0.5f, 0f), new Vector2(10f, 20f) },
        { AdViewPosition.CenterLeft, new Vector2(0f, 0.5f), new Vector2(10f, 20f) },
        { AdViewPosition.TopRight, new Vector2(1f, 1f), new Vector2(-10f, -20f) },
        { AdViewPosition.Centered, new Vector2(0.5f, 0.5f), new Vector2(10f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_view_Should_be_anchored_at_its_position_with_its_offsets_pointing_inwards(AdViewPosition position, Vector2 anchor, Vector2 offset)
        => Assert.Equal((anchor, offset), new AdViewLayout(300f, 250f, 10f, 20f).Place(position));

    [Fact]
    public void The_banner_Should_show_at_its_place_and_size_only_while_shown_with_an_ad()
    {
        using var rig = new NetworkRig(c => c.Banner = new AdViewLayout(640f, 60f, 0f, 8f)).Started();
        // No load is asked for: creating the banner starts one, which is answered during the wait
        // below.
        rig.Network.CreateBanner(NetworkRig.Banner, AdViewPosition.BottomCenter);
        rig.Network.ShowBanner(NetworkRig.Banner);
        rig.Game.Step();
        var banner = rig.Network.View!.Root.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.name == "Banner");
        Assert.False(banner.gameObject.activeSelf, "nothing to show before the ad is loaded");

        rig.Wait(1.1f);
        Assert.True(banner.gameObject.activeSelf);
        // The anchor comes from BottomCenter, while the offset of 8 upwards and the size come from
        // the configured layout.
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(640f, 60f)), (banner.anchorMin, banner.anchoredPosition, banner.sizeDelta));

        rig.Network.HideBanner(NetworkRig.Banner);
        rig.Game.Step();
        Assert.False(banner.gameObject.activeSelf);
    }
}
