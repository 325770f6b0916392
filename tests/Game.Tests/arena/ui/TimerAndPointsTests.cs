/*
 * Checks how the round timer is written and how the HUD system hands the timer and the player's
 * points to the widgets. Some tests call SetTimerValue directly, and one goes through the level
 * record and a run of the system. The number format follows the current culture, which the tests
 * change and Dispose puts back.
 */
using System.Globalization;
using Modules.Coilclash.UI;

namespace Coilclash.Game.Tests.arena.ui;

public class TimerAndPointsTests : IDisposable
{
    readonly HudScreen _hud = new();
    /// <summary>
    /// Read when the test object is created, before a test can change the culture.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _hud.Dispose();
    }

    UITimer Timer(Text label) => _hud.Widget<UITimer>(t => t._timer = label);

    /// <summary>
    /// The rows cover the decimal separator, large values without grouping, and rounding. 0.35f and
    /// 25.65f are stored slightly below the half and go down, 2.45f is slightly above and goes up,
    /// and 0.25f is an exact half that goes to the even digit, 0.2. A value of -0.01 must lose its
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", 59.96f, "60,0")]
    [InlineData("fr-FR", 0f, "0,0")]
    [InlineData("de-DE", 12.34f, "12,3")]
    [InlineData("en-US", 300f, "300.0")]
    [InlineData("en-US", 0.04f, "0.0")]
    [InlineData("fr-FR", -0.01f, "0,0")]
    [InlineData("en-US", 0.35f, "0.3")]
    [InlineData("en-US", 0.25f, "0.2")]
    [InlineData("en-US", 2.45f, "2.5")]
    [InlineData("en-US", 25.65f, "25.6")]
    [InlineData("en-US", 1234.56f, "1234.6")]
    [InlineData("en-US", 5000f, "5000.0")]
    public void The_timer_Should_show_seconds_with_one_decimal_in_the_players_number_format(string culture, float seconds, string shown)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var label = HudScreen.Label();
        var timer = Timer(label);
        timer.SetTimerValue(seconds);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void The_system_Should_push_the_round_timer_and_the_players_points_to_every_widget()
    {
        var first = HudScreen.Label();
        var second = HudScreen.Label();
        var points = HudScreen.Label();
        Timer(first);
        // The widget is created and initialised as the first argument, so the screen entity
        // already holds its component when the second is read.
        Assert.Same(_hud.Widget<UIFinalPlayerPoints>(p => p._points = points), _hud.Screen.Get<FinalPlayerPoints>().View);
        // A second screen with its own timer.
        var other = _hud.World.NewEntity();
        var secondTimer = new GameObject("timer 2").AddComponent<UITimer>();
        secondTimer._timer = second;
        secondTimer.Init(_hud.World, other);

        // The ref points into the world's own record, so the two assignments below reach the
        // system without being stored back.
        ref var data = ref _hud.LevelController();
        data.LevelTimer = 87.26f;
        data.PlayerPoints = 1234;
        _hud.Run();
        Assert.Equal(("87.3", "87.3", "1234"), (first.text, second.text, points.text));

        _hud.LevelController().LevelTimer = 86.9f;
        _hud.Run();
        Assert.Equal("86.9", first.text);
    }

    [Fact]
    public void Unchanged_values_Should_leave_the_shown_text_as_it_is()
    {
        var label = HudScreen.Label();
        var timer = Timer(label);
        timer.SetTimerValue(42.04f);
        string shown = label.text;
        timer.SetTimerValue(42.01f);
        // 42.04 and 42.01 both read as 42.0. Same compares references, so an equal but newly
        // assigned string would fail.
        Assert.Same(shown, label.text);
    }
}
