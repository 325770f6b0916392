/*
 * Works out the contrast of the screens' texts by colour arithmetic instead of reading rendered
 * pixels. Build turns a screen name into the object holding its canvas, and the main test then
 * reveals its hidden parts and takes the graphics in draw order. For each text, colour and floor
 * it finds the backing colour, from the outline or from Under, blends the text over it and
 * compares the ratio with Contrast.Readable. Names over dragons' heads and the ratio formula
 * itself have tests of their own.
 */
using Coilclash.Content.Arena.Dragons;
using Coilclash.Content.Arena.Location;
using Coilclash.Content.Scenes;
using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Game.Tests.content.screens;

/// <summary>
/// Every text of the screens reads at 4.5 : 1 or better against what lies under it, on every floor
/// of the game: its rim where it has one, otherwise the panels drawn under it laid over the floor.
/// </summary>
public sealed class ReadabilityTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Every floor colour of the levels, and the two extremes.</summary>
    static readonly Color[] _floors =
    [
        Color.white, Color.black,
        .. LevelTemplates.Grounds.SelectMany(g => new[] { g.Main, g.Rim, g.LightPatch, g.DarkPatch }),
    ];

    /// <summary>The colours names are shown in: every dragon's.</summary>
    static readonly Color[] _nameColors = [.. DragonSchemes.All.Select(s => s.Main), Modules.Coilclash.Dragons.PlayerSpawnSystem.PlayerNameColor];

    /// <summary>
    /// Each name has to match a case in Build. An unknown one raises no error there: it falls
    /// through to the loading view.
    /// </summary>
    public static TheoryData<string> Screens => new() { "title", "hud", "hud, player dead", "won", "lost", "pause", "settings", "splash", "frame rate", "loading" };

    /// <summary>
    /// Returns the object that carries the Canvas, since the caller reads the draw order from it.
    /// For most screens that is the parent of what the builder returns.
    /// </summary>
    GameObject Build(string name)
    {
        ECSUIScreen? template = name switch
        {
            "title" => TtsScreen.Build(),
            "hud" or "hud, player dead" => GamePlayScreen.Build(),
            "won" => GameScreens.MainLayer().Screens[2].Screen,
            "lost" => GameScreens.MainLayer().Screens[3].Screen,
            "pause" => PauseScreen.Build(),
            "settings" => SettingsScreen.Build(),
            _ => null,
        };
        if (template is null)
        {
            return name switch
            {
                "splash" => SplashBuilder.Build().gameObject,
                "frame rate" => ShownFrameRate(),
                _ => LevelLoadingViewBuilder.Build().transform.parent!.gameObject,
            };
        }
        return ScreenStage.Show(_game, template).transform.parent!.gameObject;
    }

    static GameObject ShownFrameRate()
    {
        DesktopServices.Settings.SetShowFrameRate(true);
        return FrameRateBuilder.Build().transform.parent!.gameObject;
    }

    static Rect OnScreen(Graphic graphic)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        // A graphic on no canvas yields an empty rectangle, which contains no point and so never
        // counts as a backing panel.
        return graphic.rectTransform.TryGetScreenCorners(corners) ? Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y) : default;
    }

    /// <summary>What is drawn under the middle of <paramref name="text"/>, laid over <paramref name="floor"/>.</summary>
    static Color Under(Text text, Color floor, IReadOnlyList<Graphic> order)
    {
        // One point stands for the whole text: a panel counts if it lies under the centre, even if
        // it leaves the text's ends uncovered.
        var middle = OnScreen(text).center;
        var under = floor;
        // Runs from back to front and stops at the text itself, because what is drawn later lies
        // above it. Each image is blended over the result so far, so a translucent panel lets the
        // floor through.
        foreach (var graphic in order)
        {
            if (ReferenceEquals(graphic, text)) break;
            if (graphic is Image image && OnScreen(image).Contains(middle)) under = Contrast.Over(image.GetDrawColor(), under);
        }
        return under;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_Should_read_on_every_floor(string name)
    {
        var root = Build(name);
        // Everything a round may show: the hidden lines, the player's row, the praise; not the focus rings.
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            // Parents and children are each switched on, as a child stays hidden while any parent
            // is inactive.
            if (t.name != "Focus" && !t.gameObject.activeSelf) t.gameObject.SetActive(true);
        }
        // Comes after the loop, so that what Show sets for a dead player is what gets measured.
        if (name == "hud, player dead") root.GetComponentInChildren<Modules.Coilclash.UI.UIPlayerRank>()!.Show(3, 12, alive: false);
        _game.RunFrames(1);
        var canvas = root.GetComponent<Canvas>()!;
        var order = canvas.GetGraphicsInDrawOrder().ToArray();
        var texts = order.OfType<Text>().ToList();
        // Without this, a screen that yielded no texts would pass with nothing checked.
        Assert.NotEmpty(texts);

        var failures = new List<string>();
        foreach (var text in texts)
        {
            // A dragon's name is shown in that dragon's colour.
            bool dragonName = text.name == "Name" && text.transform.parent?.name.StartsWith("Row", StringComparison.Ordinal) == true
                || text.name == "Name" && text.transform.parent?.name.StartsWith("Standing", StringComparison.Ordinal) == true;
            // Names in the rank rows and standings are tried in every dragon's colour, whichever
            // one they hold now; other texts only in their own.
            foreach (var color in dragonName ? _nameColors : [text.color])
            {
                foreach (var floor in _floors)
                {
                    // An outlined text is judged against its outline over the bare floor, ignoring
                    // any panels beneath it.
                    var under = text.hasOutline ? Contrast.Over(text.outlineColor, floor) : Under(text, floor, order);
                    // The group's alpha multiplies the text's own, so a text in a faded group is
                    // blended towards its backing and loses contrast.
                    var drawn = Contrast.Over(color.WithAlpha(color.a * text.GetGroupAlpha()), under);
                    float ratio = Contrast.Ratio(drawn, under);
                    if (ratio < Contrast.Readable) failures.Add($"{text.transform.parent?.name}/{text.name} '{text.text}' {color} on {under}: {ratio:F2}");
                }
            }
        }
        // Failures are gathered first, so one run reports up to 30 different ones instead of
        // stopping at the first.
        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct().Take(30)));
    }

    [Fact]
    public void A_dragons_name_over_its_head_Should_read_on_every_floor()
    {
        foreach (var color in _nameColors)
        {
            foreach (var floor in _floors)
            {
                // These names have no panel behind them, so the rim over the floor is the whole
                // backing.
                var rim = Contrast.Over(UiFactory.Rim, floor);
                Assert.True(Contrast.Ratio(color, rim) >= Contrast.Readable, $"{color} on the rim over {floor}");
            }
        }
    }

    /// <summary>
    /// Black on white gives 1.05 / 0.05 = 21 and equal colours give 1. The grey row puts the darker
    /// colour first and still expects more than 1, so the order of the arguments must not matter.
    /// Values are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 3.98f)]
    public void The_contrast_ratio_Should_match_the_known_values(float r1, float g1, float b1, float r2, float g2, float b2, float ratio)
        => Assert.Equal(ratio, Contrast.Ratio(new Color(r1, g1, b1), new Color(r2, g2, b2)), 2);
}
