using Coilclash.Content.Screens;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Game.Tests.content.screens;

/// <summary>The screens laid out in windows from small landscape to 4K and portrait: everything inside the window, nothing over anything else.</summary>
public sealed class LayoutTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<int, int> Windows => new()
    {
        { 640, 360 }, { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 }, { 800, 1000 }, { 640, 1000 }, { 2560, 1080 }, { 1024, 768 },
    };

    ECSUIScreen Lay(ECSUIScreen template, int width, int height) => ScreenStage.Show(_game, template, width, height);

    static Rect OnScreen(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(rect.TryGetScreenCorners(corners), $"{rect.name} is on no canvas");
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    static void AssertApartAndInside(IReadOnlyList<RectTransform> blocks, int width, int height)
    {
        var window = new Rect(0f, 0f, width, height);
        var rects = blocks.Select(b => (b.name, Rect: OnScreen(b))).ToList();
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.xMin >= window.xMin - 0.5f && rect.yMin >= window.yMin - 0.5f && rect.xMax <= window.xMax + 0.5f && rect.yMax <= window.yMax + 0.5f,
                $"{name} {rect} leaves the {width}×{height} window");
        }
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i].Rect, rects[j].Rect);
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
        Assert.Equal(7, blocks.Count);
        AssertApartAndInside(blocks, width, height);

        // Resizing the window lays the HUD out again.
        _game.Context.Screen.SetSize(height, width);
        _game.RunFrames(2);
        AssertApartAndInside(blocks, height, width);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_Should_keep_its_badge_name_buttons_and_hint_apart_inside_the_window(int width, int height)
    {
        var screen = Lay(TtsScreen.Build(), width, height);
        string[] parts = ["Level badge", "Title", "Settings", "Play", "Quit", "Hint"];
        AssertApartAndInside([.. parts.Select(p => (RectTransform)screen.transform.Find(p)!)], width, height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Settings_with_twice_the_rows_Should_still_fit_the_window(int width, int height)
    {
        int value = 0;
        var screen = ScreenStage.Show(_game, SettingsScreen.Build(), width, height, beforeSetUp: s => s.GetComponent<UISettingsMenu>()!.RowSource =
            () => [.. Enumerable.Range(0, 8).Select(i => SettingRow.Switch($"Setting {i}", () => value == 1, v => value = v ? 1 : 0))]);
        Assert.Equal(8, screen.GetComponent<UISettingsMenu>()!.Rows.Count);
        AssertApartAndInside([(RectTransform)screen.transform.Find("Card")!], width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_cards_of_the_menus_and_results_Should_fit_the_window(int width, int height)
    {
        foreach (var template in new[] { PauseScreen.Build(), SettingsScreen.Build(), GameScreens.MainLayer().Screens[2].Screen!, GameScreens.MainLayer().Screens[3].Screen! })
        {
            var screen = Lay(template, width, height);
            AssertApartAndInside([(RectTransform)screen.transform.Find("Card")!], width, height);
        }
    }
}
