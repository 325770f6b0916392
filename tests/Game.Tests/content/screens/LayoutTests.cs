/*
 * Measures where the screens' parts land, in window pixels, after the game has laid them out in a
 * window of a chosen size. A test gets a live screen from Lay, turns its transforms into
 * rectangles with OnScreen, and passes them to AssertApartAndInside, which holds the window and
 * overlap rules. Tests about ads register the shipped content through GameSession.On and then add
 * boxes from ShippedAdView to that comparison. The window size belongs to the shared _game, so
 * after a resize or a settings change frames have to run before anything is measured again.
 */
using Coilclash.Content;
using Coilclash.Content.Ads;
using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Game.Tests.content.screens;

/// <summary>The screens laid out in windows from small landscape to 4K and portrait: everything inside the window, nothing over anything else.</summary>
public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no window size or setting carries over
    /// through this field.
    /// </summary>
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Width first, then height. Several tests also swap the two, so 640×360 is measured as 360×640
    /// as well.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 640, 360 }, { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 }, { 800, 1000 }, { 640, 1000 }, { 2560, 1080 }, { 1024, 768 },
    };

    /// <summary>
    /// The returned screen is a copy that has already run 60 frames, so it can be measured at once.
    /// Each call puts its copy on a new canvas and leaves earlier ones in place.
    /// </summary>
    ECSUIScreen Lay(ECSUIScreen template, int width, int height) => ScreenStage.Show(_game, template, width, height);

    static Rect OnScreen(RectTransform rect)
    {
        // Corner 0 is the lower left and corner 2 the upper right, which is why those two alone
        // give the rectangle. Y grows upwards.
        Span<Vector2> corners = stackalloc Vector2[4];
        // Failing here keeps a transform without a canvas from passing later checks as an empty
        // rectangle.
        Assert.True(rect.TryGetScreenCorners(corners), $"{rect.name} is on no canvas");
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <param name="beside">Kept apart from the blocks too, but free to reach out of the window (an ad view wider than a tall window).</param>
    static void AssertApartAndInside(IReadOnlyList<RectTransform> blocks, int width, int height, IReadOnlyList<RectTransform>? beside = null)
    {
        var window = new Rect(0f, 0f, width, height);
        // The blocks go first, so that Take(blocks.Count) below picks out just them for the window
        // check, while the beside rectangles join only the overlap check.
        var rects = blocks.Concat(beside ?? []).Select(b => (b.name, Rect: OnScreen(b))).ToList();
        foreach (var (name, rect) in rects.Take(blocks.Count))
        {
            // Half a pixel of slack absorbs rounding: in a window 640 wide a right edge at 640.5
            // passes and one at 641 fails.
            Assert.True(rect.xMin >= window.xMin - 0.5f && rect.yMin >= window.yMin - 0.5f && rect.xMax <= window.xMax + 0.5f && rect.yMax <= window.yMax + 0.5f,
                $"{name} {rect} leaves the {width}×{height} window");
        }
        // Starting j at i + 1 compares each pair once. Two beside rectangles are compared with
        // each other too, so a banner over an MREC also fails.
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i].Rect, rects[j].Rect);
                // Blocks overlap only if they share more than half a pixel on both axes. With a
                // ending at x = 100, b starting at 99.5 merely touches it, while b starting at 99
                // covers it if they also meet vertically.
                bool overlap = a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;
                Assert.False(overlap, $"{rects[i].name} {a} covers {rects[j].name} {b} in a {width}×{height} window");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_HUD_blocks_Should_stand_apart_inside_the_window(int width, int height)
    {
        var screen = Lay(GamePlayScreen.Build(), width, height);
        var layout = screen.GetComponent<HudLayout>()!;
        var blocks = layout.Blocks.ToList();
        // The exact count matters because a missing block would make the overlap check easier to
        // pass. Adding or removing a HUD block means changing this number and the 8 expected
        // without the minimap.
        Assert.Equal(9, blocks.Count);
        AssertApartAndInside(blocks, width, height);

        // Resizing the window lays the HUD out again.
        _game.Context.Screen.SetSize(height, width);
        _game.RunFrames(2);
        // The arguments are swapped to match the new window; the same block transforms are
        // measured afresh.
        AssertApartAndInside(blocks, height, width);
    }

    /// <summary>
    /// A box where the shipped ad network puts its banner or its MREC (the shipped content being
    /// registered): on a canvas of its own, fixed at its position's point of the window.
    /// </summary>
    static RectTransform ShippedAdView(string name)
    {
        var network = Resources.Load<SimulatedAdNetworkConfig>(SimulatedAdNetworkConfig.AssetPath)!;
        var max = AdsContent.MaxSettings(EngineContext.Current)._maxSDKConfig;
        // Any name but the banner's gets the MREC's layout and position.
        var (layout, position) = name == AdViewAreas.Banner ? (network.Banner, max.BannerPosition) : (network.MRec, max.MRECPosition);
        var (anchor, offset) = layout.Place(position);
        var view = new GameObject(name, UiFactory.ScreenCanvas("Ad views", sortingOrder: 2000).transform).AddComponent<RectTransform>();
        // With both anchors on one point, sizeDelta is the box's full size. Using that point as
        // the pivot too makes the box grow inwards from the window's edge: an anchor of (0.5, 0)
        // with no offset centres it on the bottom edge.
        view.anchorMin = anchor;
        view.anchorMax = anchor;
        view.pivot = anchor;
        view.sizeDelta = layout.Size;
        view.anchoredPosition = offset;
        return view;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_HUD_Should_keep_clear_of_the_banner_and_the_MREC_of_the_shipped_ads(int width, int height)
    {
        // The shipped content has to be registered before ShippedAdView loads the network's
        // settings from it.
        GameSession.On(_game.Context);
        var screen = Lay(GamePlayScreen.Build(), width, height);
        var layout = screen.GetComponent<HudLayout>()!;
        // The comparison is ordered: the banner comes first, then the MREC.
        Assert.Equal([AdViewAreas.Banner, AdViewAreas.MRec], layout.KeptClear.Select(a => a.Name));
        // The boxes are anchored to their canvas, so the same two serve both window sizes; their
        // rectangles are read again in each check.
        RectTransform[] views = [ShippedAdView(AdViewAreas.Banner), ShippedAdView(AdViewAreas.MRec)];
        AssertApartAndInside([.. layout.Blocks], width, height, views);

        _game.Context.Screen.SetSize(height, width);
        _game.RunFrames(2);
        AssertApartAndInside([.. layout.Blocks], height, width, views);
    }

    /// <summary>
    /// Single throws when no block, or more than one, carries a UIMinimap, so this can be used only
    /// while the minimap is switched on.
    /// </summary>
    static RectTransform MinimapOf(HudLayout layout) => layout.Blocks.Single(b => b.GetComponent<UIMinimap>() is not null);

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_minimap_Should_stay_readable_in_the_lower_left_clear_of_the_ad_views_and_give_its_room_back_when_switched_off(int width, int height)
    {
        GameSession.On(_game.Context);
        var screen = Lay(GamePlayScreen.Build(), width, height);
        var layout = screen.GetComponent<HudLayout>()!;
        RectTransform[] views = [ShippedAdView(AdViewAreas.Banner), ShippedAdView(AdViewAreas.MRec)];
        // The first pass sets the size the screen already has, the second turns the window on its
        // side. The loop ends at height × width, which the check after switching off relies on.
        foreach (var (w, h) in new[] { (width, height), (height, width) })
        {
            _game.Context.Screen.SetSize(w, h);
            _game.RunFrames(2);
            var map = OnScreen(MinimapOf(layout));
            // Only the centre has to lie in the lower left quarter: in 640×360, left of 320 and
            // below 180.
            Assert.True(map.center.X < w / 2f && map.center.Y < h / 2f, $"the minimap {map} is not in the lower left of {w}×{h}");
            Assert.True(map.height >= 80f, $"the minimap is {map.height} pixels high in a {w}×{h} window");
            AssertApartAndInside([.. layout.Blocks], w, h, views);
        }

        // Goes through the player's setting rather than the layout, so the test also covers the
        // HUD taking up the change by itself.
        DesktopServices.Settings.SetShowMinimap(false);
        _game.RunFrames(2);
        Assert.Equal(8, layout.Blocks.Count());
        AssertApartAndInside([.. layout.Blocks], height, width, views);
        // Returns to the first orientation, so the HUD without a minimap is checked both ways
        // round.
        _game.Context.Screen.SetSize(width, height);
        _game.RunFrames(2);
        AssertApartAndInside([.. layout.Blocks], width, height, views);
    }

    /// <summary>Windows of shapes nobody plays in but a resize can make: the minimap still has a place of its own.</summary>
    [Theory]
    [InlineData(5120, 1440)]
    [InlineData(3840, 600)]
    [InlineData(3200, 360)]
    [InlineData(640, 1600)]
    [InlineData(1440, 5120)]
    public void In_any_window_shape_the_minimap_Should_cover_no_ad_view_and_no_other_block(int width, int height)
    {
        GameSession.On(_game.Context);
        var layout = Lay(GamePlayScreen.Build(), width, height).GetComponent<HudLayout>()!;
        var minimap = MinimapOf(layout);
        Assert.True(OnScreen(minimap).height >= 80f, $"the minimap is {OnScreen(minimap).height} pixels high in a {width}×{height} window");
        RectTransform[] others = [.. layout.Blocks.Where(b => b != minimap), ShippedAdView(AdViewAreas.Banner), ShippedAdView(AdViewAreas.MRec)];
        // Pairs the minimap with one rectangle at a time. The other blocks may therefore cover
        // each other or leave the window in these extreme shapes without failing the test; only
        // the minimap is held to the rules.
        foreach (var other in others)
        {
            AssertApartAndInside([minimap], width, height, [other]);
        }
    }

    [Fact]
    public void Without_the_simulated_network_Should_keep_nothing_clear()
    {
        // Ads still exist in this mode, but the HUD must reserve no area for them.
        GameSession.On(_game.Context, new GameSessionOptions { Content = new ContentOptions { Ads = AdsMode.Fake } });
        var screen = Lay(GamePlayScreen.Build(), 800, 1000);
        var layout = screen.GetComponent<HudLayout>()!;
        Assert.Empty(layout.KeptClear);
        var sizeUp = OnScreen(layout.Blocks.Single(b => b.name == "Rewarded size-up"));
        Assert.InRange(sizeUp.yMin, 0f, HudLayout.Margin); // in its corner, as there is no banner to stand over
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_minimap_Should_keep_to_the_bottom_left_corner_readable_and_give_its_room_back_when_switched_off(int width, int height)
    {
        var screen = Lay(GamePlayScreen.Build(), width, height);
        var layout = screen.GetComponent<HudLayout>()!;
        var map = OnScreen((RectTransform)screen.GetComponentInChildren<UIMinimap>()!.transform);
        // The allowance is twice the margin, scaled up with windows taller than 720 and never
        // scaled down: at 1080 high it is 3 margins, at 360 high still 2.
        float margin = 2f * HudLayout.Margin * MathF.Max(1f, height / 720f);
        Assert.True(map.xMin < margin && map.yMin < margin, $"the minimap {map} is not in the bottom left corner of {width}×{height}");
        // The height is bounded both ways: in a window 360 high it must lie between 80 and 111.6
        // pixels, in one 720 high between 80 and 223.2.
        Assert.True(map.height >= 80f && map.height <= 0.31f * height, $"the minimap is {map.height} pixels high in a {width}×{height} window");

        DesktopServices.Settings.SetShowMinimap(false);
        _game.RunFrames(2);
        var blocks = layout.Blocks.ToList();
        Assert.Equal(8, blocks.Count);
        Assert.DoesNotContain(blocks, b => b.GetComponent<UIMinimap>() is not null);
        AssertApartAndInside(blocks, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_Should_keep_its_badge_name_buttons_and_hint_apart_inside_the_window(int width, int height)
    {
        var screen = Lay(TtsScreen.Build(), width, height);
        // These are looked up by name among the screen's children. A renamed part comes back as
        // null and breaks the test instead of being skipped.
        string[] parts = ["Level badge", "Title", "Settings", "Play", "Quit", "Hint"];
        AssertApartAndInside([.. parts.Select(p => (RectTransform)screen.transform.Find(p)!)], width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_Should_keep_its_buttons_and_hint_above_the_banner_of_the_shipped_ads(int width, int height)
    {
        GameSession.On(_game.Context);
        var screen = Lay(TtsScreen.Build(), width, height);
        string[] parts = ["Level badge", "Title", "Settings", "Play", "Quit", "Hint"];
        // The MREC does not show on the title.
        AssertApartAndInside([.. parts.Select(p => (RectTransform)screen.transform.Find(p)!)], width, height, [ShippedAdView(AdViewAreas.Banner)]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Settings_with_twice_the_rows_Should_still_fit_the_window(int width, int height)
    {
        int value = 0;
        // The row source is replaced before the copy is initialised, so the menu is set up with
        // the eight rows. All the switches share one value, which is enough as only their size
        // matters here.
        var screen = ScreenStage.Show(_game, SettingsScreen.Build(), width, height, beforeSetUp: s => s.GetComponent<UISettingsMenu>()!.RowSource =
            () => [.. Enumerable.Range(0, 8).Select(i => SettingRow.Switch($"Setting {i}", () => value == 1, v => value = v ? 1 : 0))]);
        // Confirms that the replaced source was used; otherwise the card would be measured with
        // its usual rows.
        Assert.Equal(8, screen.GetComponent<UISettingsMenu>()!.Rows.Count);
        AssertApartAndInside([(RectTransform)screen.transform.Find("Card")!], width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_cards_of_the_menus_and_results_Should_fit_the_window(int width, int height)
    {
        // Screens 2 and 3 of the main layer are the won and lost results, picked by position, so
        // reordering that layer changes what is tested here.
        foreach (var template in new[] { PauseScreen.Build(), SettingsScreen.Build(), GameScreens.MainLayer().Screens[2].Screen!, GameScreens.MainLayer().Screens[3].Screen! })
        {
            var screen = Lay(template, width, height);
            AssertApartAndInside([(RectTransform)screen.transform.Find("Card")!], width, height);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_cards_of_the_menus_and_results_Should_keep_above_the_banner_of_the_shipped_ads(int width, int height)
    {
        GameSession.On(_game.Context);
        // Made once ahead of the loop: its canvas outlives each screen shown, and the window keeps
        // the same size throughout.
        var banner = ShippedAdView(AdViewAreas.Banner);
        foreach (var template in new[] { PauseScreen.Build(), SettingsScreen.Build(), GameScreens.MainLayer().Screens[2].Screen!, GameScreens.MainLayer().Screens[3].Screen! })
        {
            var screen = Lay(template, width, height);
            AssertApartAndInside([(RectTransform)screen.transform.Find("Card")!], width, height, [banner]);
        }
    }
}
