/*
 * Checks the reading the joystick publishes: the input vector, its change since the frame before
 * and the position of the base. Each test drives a JoystickRig, whose pointer calls run one frame
 * apiece, and then reads the single JoystickData record in the world. Offsets are in screen
 * pixels, and the input is the offset divided by the config's radius, so most expected values are
 * worked out against the default of 128.
 */
using Modules.Joystick.Data;

namespace Coilclash.Game.Tests.bridge.joystick;

public class JoystickSystemTests
{
    static readonly Vector2 _base = new(400f, 300f);

    /// <summary>Drags from <see cref="Base"/> by an offset, holds a frame, and returns the published input.</summary>
    static Vector2 InputAfterDrag(Vector2 offset, Action<JoystickConfig>? configure = null)
    {
        using var rig = new JoystickRig(configure);
        // Three frames: press, move, and one more with the pointer still, so the result is a
        // settled reading and not just that of the moving frame.
        rig.Drag(_base, offset).Hold();
        return rig.Data.Input;
    }

    /// <summary>
    /// 64 / 128 gives 0.5, while 256 / 128 gives 2 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(64f, 0f, 0.5f, 0f)]
    [InlineData(256f, 0f, 1f, 0f)]
    [InlineData(0f, -64f, 0f, -0.5f)]
    [InlineData(-96f, 128f, -0.6f, 0.8f)] // 160 px long: kept to length 1 along its direction
    [InlineData(0f, 0f, 0f, 0f)]
    public void With_the_defaults_a_drag_Should_read_as_its_offset_over_the_radius_kept_to_length_one(float dx, float dy, float x, float y)
        => VectorAssert.Near(new Vector2(x, y), InputAfterDrag(new Vector2(dx, dy)));

    /// <summary>
    /// The last row shows the order: with x dropped first, -32 / 128 stays -0.25. Cutting (2.34,
    /// -0.25) to length 1 first would leave y near -0.11.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Horizontal, 0f, 64f, 0f, 0f)]
    [InlineData(AxisOptions.Horizontal, 64f, 64f, 0.5f, 0f)]
    [InlineData(AxisOptions.Vertical, 64f, 64f, 0f, 0.5f)]
    [InlineData(AxisOptions.Vertical, 300f, -32f, 0f, -0.25f)]
    public void Axis_restriction_Should_drop_the_other_axis_before_the_length_is_taken(AxisOptions axes, float dx, float dy, float x, float y)
        => VectorAssert.Near(new Vector2(x, y), InputAfterDrag(new Vector2(dx, dy), c => c.axisOptions = axes));

    /// <summary>
    /// A radius of 100 makes pixels read as hundredths. 20 px is 0.2, still inside the zone, and 21
    /// px gives 0.21: the value beyond the edge is not rescaled to start from zero.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(21f, 0.21f)]
    [InlineData(-21f, -0.21f)]
    [InlineData(60f, 0.6f)]
    public void A_dead_zone_of_a_fifth_Should_give_nothing_up_to_its_edge_and_the_raw_value_beyond(float dx, float x)
    {
        var input = InputAfterDrag(new Vector2(dx, 0f), c => { c.DeadZone = 0.2f; c.Radius = 100f; });
        Assert.Equal(x, input.X, 5);
        Assert.Equal(0f, input.Y);
    }

    /// <summary>Angle from straight up (clockwise towards +x), which axes snap, and the expected output; NaN for "the raw value".</summary>
    [Theory]
    [InlineData(10f, true, false, 0f, float.NaN)]
    [InlineData(30f, true, false, 1f, float.NaN)]
    [InlineData(-30f, true, false, -1f, float.NaN)]
    [InlineData(170f, true, false, 0f, float.NaN)]
    [InlineData(80f, false, true, float.NaN, 0f)]
    [InlineData(60f, false, true, float.NaN, 1f)]
    [InlineData(120f, false, true, float.NaN, -1f)]
    [InlineData(45f, true, true, 1f, 1f)]
    public void Snapping_with_both_axes_Should_go_by_the_angle_from_up(float degrees, bool snapX, bool snapY, float h, float v)
    {
        float radians = degrees * MathF.PI / 180f;
        // Sine goes to x and cosine to y because the angle is counted from up. The length of 64 px
        // is half the radius, so the raw value is never cut.
        var offset = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 64f;
        var input = InputAfterDrag(offset, c => { c.SnapX = snapX; c.SnapY = snapY; });

        // For 30 degrees with x snapped, x is 1 and y stays raw: 64 * cos 30 / 128, about 0.433.
        Assert.Equal(float.IsNaN(h) ? offset.X / 128f : h, input.X, 4);
        Assert.Equal(float.IsNaN(v) ? offset.Y / 128f : v, input.Y, 4);
    }

    /// <summary>
    /// A 5 px drag reads about 0.04 yet snaps to 1. In the vertical row x has already been dropped,
    /// and a zero stays zero when snapped.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Horizontal, 5f, 1f)]
    [InlineData(AxisOptions.Horizontal, -5f, -1f)]
    [InlineData(AxisOptions.Vertical, 0f, 0f)]
    public void Snapping_on_a_restricted_axis_Should_give_a_full_step_for_any_drag(AxisOptions axes, float dx, float x)
    {
        var input = InputAfterDrag(new Vector2(dx, 3f), c => { c.axisOptions = axes; c.SnapX = true; });
        Assert.Equal(x, input.X);
    }

    [Fact]
    public void A_dynamic_base_Should_follow_a_long_drag_and_leave_the_threshold_behind()
    {
        using var rig = new JoystickRig(c => { c.isDynamic = true; c.MoveThreshold = 0.5f; });
        rig.Press(_base);
        VectorAssert.Near(_base, rig.Data.BodyPosition);

        rig.MoveTo(_base + new Vector2(256f, 0f)); // two radii away
        // The drag is 2 radii long and the threshold 0.5, so the base moves 1.5 radii, 192 px,
        // towards the pointer.
        VectorAssert.Near(_base + new Vector2(192f, 0f), rig.Data.BodyPosition);
        // In the frame of the move the input is still the full, cut reading; it falls to 0.5 from
        // the next frame, measured from the moved base.
        VectorAssert.Near(new Vector2(1f, 0f), rig.Data.Input);

        // Several still frames show that the base settles and does not creep on towards the
        // pointer.
        for (int frame = 0; frame < 3; frame++)
        {
            rig.Hold();
            VectorAssert.Near(new Vector2(0.5f, 0f), rig.Data.Input);
            VectorAssert.Near(_base + new Vector2(192f, 0f), rig.Data.BodyPosition);
        }
    }

    [Fact]
    public void A_fixed_base_Should_stay_where_the_press_was()
    {
        using var rig = new JoystickRig();
        rig.Drag(_base, new Vector2(500f, 0f)).Hold(3);
        VectorAssert.Near(_base, rig.Data.BodyPosition);
        VectorAssert.Near(new Vector2(1f, 0f), rig.Data.Input);
    }

    [Fact]
    public void The_release_frame_Should_zero_the_input_and_report_the_last_input_as_the_delta()
    {
        using var rig = new JoystickRig();
        rig.Drag(_base, new Vector2(64f, 0f)).Hold();
        VectorAssert.Near(Vector2.Zero, rig.Data.InputDelta);

        rig.Release();
        VectorAssert.Near(Vector2.Zero, rig.Data.Input);
        // The delta is the previous input minus the current one, 0.5 - 0, so a release gives the
        // last input with its sign unchanged.
        VectorAssert.Near(new Vector2(0.5f, 0f), rig.Data.InputDelta);
        VectorAssert.Near(_base, rig.Data.BodyPosition);

        rig.Hold();
        VectorAssert.Near(Vector2.Zero, rig.Data.InputDelta);
    }

    [Fact]
    public void The_delta_while_dragging_Should_be_last_frames_input_minus_this_frames()
    {
        using var rig = new JoystickRig();
        rig.Drag(_base, new Vector2(64f, 0f));
        rig.MoveTo(_base + new Vector2(32f, 32f));
        // (0.5, 0) minus (0.25, 0.25): the sign is the reverse of the direction the pointer moved
        // in.
        VectorAssert.Near(new Vector2(0.25f, -0.25f), rig.Data.InputDelta);
    }

    [Fact]
    public void A_tap_inside_one_frame_Should_leave_no_input_and_put_the_base_under_it()
    {
        using var rig = new JoystickRig();
        // Leaves an old base position and a finished drag behind, so the tap has something to
        // replace.
        rig.Drag(_base, new Vector2(64f, 0f)).Release();

        var tapAt = new Vector2(900f, 500f);
        rig.TapInOneFrame(tapAt);
        VectorAssert.Near(Vector2.Zero, rig.Data.Input);
        VectorAssert.Near(tapAt, rig.Data.BodyPosition);
    }

    /// <summary>
    /// Configs that must give no input: the joystick switched off, a radius that cannot be divided
    /// by, and one that would turn the direction round.
    /// </summary>
    public static TheoryData<string, Action<JoystickConfig>> Silent => new()
    {
        { "disabled", c => c.isEnabled = false },
        { "no radius", c => c.Radius = 0f },
        { "negative radius", c => c.Radius = -128f },
    };

    [Theory]
    [MemberData(nameof(Silent))]
    public void A_joystick_that_cannot_read_Should_keep_its_input_at_zero(string _, Action<JoystickConfig> configure)
    {
        using var rig = new JoystickRig(configure);
        rig.Press(_base);
        for (int i = 1; i <= 4; i++)
        {
            // The pointer moves in each frame, so a reading that leaked through would show in the
            // input or in the delta.
            rig.MoveTo(_base + new Vector2(40f * i, 10f));
            Assert.Equal(Vector2.Zero, rig.Data.Input);
            Assert.Equal(Vector2.Zero, rig.Data.InputDelta);
        }
    }

    [Fact]
    public void Before_any_touch_the_reading_Should_be_one_zeroed_record()
    {
        using var rig = new JoystickRig();
        rig.Hold(3);
        // Reading Data also asserts that exactly one record exists, even though no touch has
        // happened yet.
        Assert.Equal(default, rig.Data);
    }
}
