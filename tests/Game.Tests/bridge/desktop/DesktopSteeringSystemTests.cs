/*
 * Drives the joystick rig with scripted keys, a gamepad stick and pointer drags, and checks the
 * direction that ends up in the joystick's data. Each test sets its input through the rig's host,
 * lets the rig run with Hold or Drag, then reads Input. The desktop controls provider is handed to
 * the rig as the part that comes after the joystick.
 */
using Coilclash.Game.Tests.bridge.joystick;
using Modules.DesktopControls;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>Keys and a gamepad steer through the joystick's reading while the pointer is not held.</summary>
public sealed class DesktopSteeringSystemTests : IDisposable
{
    readonly JoystickRig _rig = new(afterJoystick: ConfigAsset.CreateInstance<DesktopControlsProvider>());

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Allows a small distance because diagonals are rounded: 0.70710677 is 1 divided by the square
    /// root of 2.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Two keys at right angles are cut back to length 1, so W and D give (1, 1) / 1.414. Opposite
    /// keys cancel to zero.
    /// </summary>
    public static TheoryData<KeyCode[], float, float> Keys => new()
    {
        { [KeyCode.RightArrow], 1f, 0f },
        { [KeyCode.A], -1f, 0f },
        { [KeyCode.W, KeyCode.D], 0.70710677f, 0.70710677f },
        { [KeyCode.DownArrow, KeyCode.LeftArrow], -0.70710677f, -0.70710677f },
        { [KeyCode.LeftArrow, KeyCode.RightArrow], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Held_keys_Should_give_a_full_length_direction(KeyCode[] keys, float x, float y)
    {
        foreach (var key in keys) _rig.Game.Host.Keyboard.Press(key);
        _rig.Hold(2);
        AssertNear(new Vector2(x, y), _rig.Data.Input);
    }

    [Fact]
    public void Letting_go_Should_drop_the_reading_to_zero_once_and_give_the_pointer_back()
    {
        _rig.Game.Host.Keyboard.Press(KeyCode.UpArrow);
        _rig.Hold(3);
        _rig.Game.Host.Keyboard.Release(KeyCode.UpArrow);
        _rig.Hold(1);
        Assert.Equal(Vector2.Zero, _rig.Data.Input);
        // The delta matches the old reading minus the new one: (0, 1) - (0, 0).
        Assert.Equal(new Vector2(0f, 1f), _rig.Data.InputDelta);

        _rig.Drag(new Vector2(400f, 300f), new Vector2(64f, 0f));
        AssertNear(new Vector2(0.5f, 0f), _rig.Data.Input);
    }

    [Fact]
    public void A_held_pointer_Should_win_over_the_keys()
    {
        // The key alone would read (-1, 0). The expected x of 0 shows that the pointer replaces
        // the keys and is not added to them.
        _rig.Game.Host.Keyboard.Press(KeyCode.LeftArrow);
        _rig.Drag(new Vector2(400f, 300f), new Vector2(0f, 64f));
        _rig.Hold(2);
        AssertNear(new Vector2(0f, 0.5f), _rig.Data.Input);
    }

    /// <summary>
    /// The second row comes through as 0.6, so a stick past the dead zone is not rescaled. In the
    /// last, (0.9, 0.9) has length 1.27 and is divided by it.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]    // inside the dead zone
    [InlineData(0.6f, 0f, 0.6f, 0f)]
    [InlineData(0.9f, 0.9f, 0.70710677f, 0.70710677f)] // past full deflection: cut to length 1
    public void A_gamepad_stick_Should_steer_past_its_dead_zone(float sx, float sy, float x, float y)
    {
        _rig.Game.Host.InputScript = state => state.SetGamepad(connected: true, new Vector2(sx, sy));
        _rig.Hold(2);
        AssertNear(new Vector2(x, y), _rig.Data.Input);
    }
}
