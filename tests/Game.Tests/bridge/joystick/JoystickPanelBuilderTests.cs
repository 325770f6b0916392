/*
 * Checks the object tree that JoystickPanelBuilder makes, and that the panel lets clicks through
 * to the interface beneath it. The tests build straight onto a canvas in a headless game, with no
 * joystick systems, so body visibility and base position are as the builder or the test sets them.
 */
using Coilclash.Content.Ui;

namespace Coilclash.Game.Tests.bridge.joystick;

public class JoystickPanelBuilderTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_panel_Should_cover_its_parent_with_a_hidden_round_base_holding_a_smaller_round_knob()
    {
        var canvas = UiFactory.ScreenCanvas("Canvas");
        // Sized 800 by 600, unlike the canvas, so an equal size shows that the panel stretches to
        // its parent and not to the screen.
        var parent = UiFactory.Rect("Screen", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 600f));
        var panel = JoystickPanelBuilder.AddTo(parent);

        var rect = (RectTransform)panel.transform;
        Assert.Same(parent, rect.parent);
        Assert.Equal(parent.rect.size, rect.rect.size);
        Assert.False(panel.JoystickBody!.activeSelf);
        // The nesting is body, then base, then knob: switching the body off hides both images, and
        // moving the base carries the knob along.
        Assert.Same(panel.JoystickBody.transform, panel.Frame!.parent);
        Assert.Same(panel.Frame, panel.Handle!.parent);

        var frame = panel.Frame.GetComponent<Image>()!;
        var handle = panel.Handle.GetComponent<Image>()!;
        Assert.Equal(ImageShape.Circle, frame.shape);
        Assert.Equal(ImageShape.Circle, handle.shape);
        Assert.True(frame.color.a < 1f, "the base Should be see-through");
        Assert.True(panel.Handle.rect.width < panel.Frame.rect.width);
    }

    [Fact]
    public void A_button_under_the_shown_panel_Should_still_take_clicks()
    {
        UiFactory.EventSystem();
        var canvas = UiFactory.ScreenCanvas("Canvas");
        var button = UiFactory.Button("Below", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f), "Below", Color.white);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Added after the button under the same canvas, so the panel lies on top of it and would
        // take the click if its images caught pointer rays.
        var panel = JoystickPanelBuilder.AddTo((RectTransform)canvas.transform);
        panel.JoystickBody!.SetActive(true);
        panel.Frame!.anchoredPosition = new Vector2(640f, 360f); // the base right over the button

        _game.Host.Pointer.Click(new Vector2(640f, 360f));
        _game.RunFrames(3);

        Assert.Equal(1, clicks);
    }
}
