/*
 * Checks the colour and fade tweens on a simple coloured object. TweenTestGame frames last a
 * quarter of a second, so a one-second tween takes four, and linear easing makes the values in
 * between easy to work out. Values on the way are mostly compared with a tolerance, while end
 * values must match exactly.
 */
namespace Coilclash.Engine.Tests.Tweening;

public class ColorTweenTests : IDisposable
{
    readonly TestGame _game = TweenTestGame.Create();

    public void Dispose() => _game.Dispose();

    static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 5);
        Assert.Equal(expected.g, actual.g, 5);
        Assert.Equal(expected.b, actual.b, 5);
        Assert.Equal(expected.a, actual.a, 5);
    }

    [Fact]
    public void ColorTo_Should_blend_every_channel_and_end_on_the_target()
    {
        var colored = new TestColored { color = new Color(1f, 0f, 0.2f, 1f) };
        var target = new Color(0f, 0.6f, 0.8f, 0.5f);
        var tween = colored.ColorTo(target, 1f).SetEase(Ease.Linear);
        Assert.Same(colored, tween.Target);
        Assert.True(Tweens.IsTweening(colored));

        // Two frames are half of the tween, so each channel sits midway: red 1 to 0 gives 0.5, and
        // alpha 1 to 0.5 gives 0.75.
        _game.RunFrames(2);
        AssertClose(new Color(0.5f, 0.3f, 0.5f, 0.75f), colored.color);

        _game.RunFrames(2);
        Assert.Equal(target, colored.color);
        // A finished tween is dropped, so the object no longer counts as tweening.
        Assert.False(Tweens.IsTweening(colored));
    }

    [Fact]
    public void FadeTo_Should_change_only_the_alpha_even_while_something_else_changes_the_colour()
    {
        var colored = new TestColored { color = new Color(1f, 0.5f, 0f, 0.8f) };
        colored.FadeTo(0f, 1f).SetEase(Ease.Linear);

        _game.Step();
        AssertClose(new Color(1f, 0.5f, 0f, 0.6f), colored.color);

        // The colour changes in mid-fade. The fade must read the current colour at each step and
        // replace only its alpha; writing back the starting colour would undo this green.
        colored.color = Color.green.WithAlpha(colored.color.a);
        _game.Step();
        AssertClose(new Color(0f, 1f, 0f, 0.4f), colored.color);

        _game.RunFrames(2);
        Assert.Equal(Color.green.WithAlpha(0f), colored.color);
    }

    /// <summary>
    /// The colour tween ends after two frames and the fade after four. The result needs both: red
    /// from the first, and alpha 0 from the second.
    /// </summary>
    [Fact]
    public void A_fade_Should_run_alongside_a_colour_tween_on_the_same_object()
    {
        var colored = new TestColored { color = Color.white };
        colored.ColorTo(Color.red, 0.5f).SetEase(Ease.Linear);
        colored.FadeTo(0f, 1f).SetEase(Ease.Linear);

        _game.RunFrames(4);

        Assert.Equal(Color.red.WithAlpha(0f), colored.color);
    }

    [Fact]
    public void A_fade_Should_let_its_OnComplete_reset_the_element_after_the_last_value()
    {
        // A praise text fades out, then is reset for its next use; the reset must not be overwritten.
        var colored = new TestColored { color = Color.yellow };
        // OnComplete runs in the same step as the final value but after it, so what the callback
        // sets is what remains.
        colored.FadeTo(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => colored.color = Color.white.WithAlpha(0f));

        _game.Step();
        Assert.Equal(Color.yellow.WithAlpha(0.5f), colored.color);
        _game.Step();
        // White instead of yellow shows that the callback has run by the end of the second step.
        Assert.Equal(Color.white.WithAlpha(0f), colored.color);
    }
}
