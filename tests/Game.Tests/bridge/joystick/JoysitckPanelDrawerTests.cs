/*
 * Checks what the joystick panel shows on screen: when its body is visible, where the base lies
 * and how far the knob is pushed. JoystickRig runs the real input and joystick systems and
 * advances one frame per pointer call, so the assertions read the panel as the last frame left it.
 * Base positions are checked by converting a screen point into the base's own space, where zero
 * means the base is centred on that point.
 */
using Coilclash.Content.Ui;
using Modules.Joystick.Data;

namespace Coilclash.Game.Tests.bridge.joystick;

public class JoysitckPanelDrawerTests
{
    static readonly Vector2 _base = new(400f, 300f);

    /// <summary>Where the screen point falls in the base, from its pivot (its centre), in the base's units.</summary>
    static Vector2 PointerInFrame(JoystickRig rig, Vector2 screenPoint)
    {
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rig.Panel.Frame!, screenPoint, null, out var local));
        return local;
    }

    [Fact]
    public void The_body_Should_show_under_the_press_while_held_and_hide_on_release()
    {
        using var rig = new JoystickRig();
        Assert.False(rig.Panel.IsBodyShown);

        rig.Press(_base);
        Assert.True(rig.Panel.IsBodyShown);
        VectorAssert.Near(Vector2.Zero, PointerInFrame(rig, _base));

        rig.MoveTo(_base + new Vector2(40f, 0f)).Hold(2);
        Assert.True(rig.Panel.IsBodyShown);
        // Measured from the press point and not from the moved pointer: a fixed base stays where
        // the press put it.
        VectorAssert.Near(Vector2.Zero, PointerInFrame(rig, _base));

        rig.Release();
        Assert.False(rig.Panel.IsBodyShown);
        rig.Hold(2);
        Assert.False(rig.Panel.IsBodyShown);
    }

    /// <summary>
    /// With the default radius of 128, a 64 px drag reads 0.5 and puts the knob at 0.5 * 1 * 128 =
    /// 64. The 300 px drag is cut to length 1, so the knob stops at 128. In the last row (-0.25,
    /// 0.5) * 0.8 * 128 gives (-25.6, 51.2).
    /// </summary>
    [Theory]
    [InlineData(1f, 64f, 0f, 64f, 0f)]
    [InlineData(0.5f, 64f, 0f, 32f, 0f)]
    [InlineData(1f, 300f, 0f, 128f, 0f)]
    [InlineData(0.8f, -32f, 64f, -25.6f, 51.2f)]
    public void The_knob_Should_sit_at_the_input_times_the_handle_range_times_the_radius(float handleRange, float dx, float dy, float x, float y)
    {
        using var rig = new JoystickRig(c => c.HandleRange = handleRange);
        rig.Drag(_base, new Vector2(dx, dy));
        VectorAssert.Near(new Vector2(x, y), rig.Panel.Handle!.anchoredPosition);

        rig.Release();
        VectorAssert.Near(Vector2.Zero, rig.Panel.Handle.anchoredPosition);
    }

    [Fact]
    public void A_dynamic_base_Should_be_drawn_where_the_reading_puts_it()
    {
        using var rig = new JoystickRig(c => { c.isDynamic = true; c.MoveThreshold = 0.5f; });
        rig.Drag(_base, new Vector2(256f, 0f)).Hold();
        VectorAssert.Near(Vector2.Zero, PointerInFrame(rig, rig.Data.BodyPosition));
        // The base trails the pointer by threshold times radius, 0.5 * 128 = 64 px, so a 256 px
        // drag moves it by 192.
        VectorAssert.Near(Vector2.Zero, PointerInFrame(rig, _base + new Vector2(192f, 0f)));
    }

    [Fact]
    public void A_body_hidden_during_a_hold_Should_come_back_under_the_pointer()
    {
        using var rig = new JoystickRig();
        rig.Press(_base);
        // Hides the body behind the joystick's back while the button stays down; the next frame
        // must show it again at the current pointer, not at the old press point.
        rig.Panel.JoystickBody!.SetActive(false);
        var now = _base + new Vector2(50f, 20f);
        rig.MoveTo(now);

        Assert.True(rig.Panel.IsBodyShown);
        VectorAssert.Near(Vector2.Zero, PointerInFrame(rig, now));
    }

    [Fact]
    public void A_disabled_joystick_Should_keep_its_body_hidden()
    {
        using var rig = new JoystickRig(c => c.isEnabled = false);
        // Shown by hand first, so the check after the press proves that the body gets hidden and
        // was not just left hidden.
        rig.Panel.JoystickBody!.SetActive(true);
        rig.Press(_base);
        Assert.False(rig.Panel.IsBodyShown);
        rig.MoveTo(_base + new Vector2(64f, 0f)).Hold(2);
        Assert.False(rig.Panel.IsBodyShown);
    }

    [Fact]
    public void A_tap_inside_one_frame_Should_leave_the_body_hidden()
    {
        using var rig = new JoystickRig();
        rig.TapInOneFrame(_base);
        Assert.False(rig.Panel.IsBodyShown);
    }

    /// <summary>
    /// The sizes include a larger screen of the same shape and one of another shape, so a base
    /// placed in raw pixels without regard to canvas scale would miss the pointer.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1000, 900)]
    public void The_base_Should_land_under_the_pointer_at_any_canvas_scale(int width, int height)
    {
        using var rig = new JoystickRig(screenWidth: width, screenHeight: height);
        var at = new Vector2(width * 0.3f, height * 0.6f);
        rig.Press(at);
        // The tolerance is wider than the default because the point goes through the canvas scale
        // and back in floats.
        VectorAssert.Near(Vector2.Zero, PointerInFrame(rig, at), 1e-2f);
    }

    [Fact]
    public void Init_Should_hand_the_panel_to_the_screen_entity_and_hide_the_body()
    {
        using var rig = new JoystickRig();
        Assert.Same(rig.Panel, rig.Screen.Get<JoystickPanelView>().View);

        // The rig has already called Init once; showing the body makes the effect of a second call
        // visible.
        rig.Panel.JoystickBody!.SetActive(true);
        rig.Panel.Init(rig.World, rig.Screen);
        Assert.False(rig.Panel.IsBodyShown);
    }

    [Fact]
    public void A_panel_not_yet_initialised_Should_place_nothing()
    {
        using var game = new TestGame();
        var canvas = UiFactory.ScreenCanvas("Canvas");
        var panel = JoystickPanelBuilder.AddTo((RectTransform)canvas.transform);
        // Without Init the conversion gives zero for a point that is not zero itself.
        Assert.Equal(Vector2.Zero, panel.ScreenPointToAnchoredPosition(new Vector2(300f, 200f)));
    }
}
