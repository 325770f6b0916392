using Modules.Joystick.Data;
using Modules.UserInput;

namespace Modules.DesktopControls;

/// <summary>
/// Steering without the mouse: the arrow keys or WASD, a gamepad's left stick or its D-pad write the
/// joystick's reading while the pointer is not held, so that the player's steering reads them like
/// a drag. Keys give the eight directions at full length; the stick gives its own direction and
/// length past a dead zone. When they are let go the reading drops to zero once (the dragon keeps
/// its heading) and the pointer's joystick has it again.
/// </summary>
public sealed class DesktopSteeringSystem : IEcsRunSystem
{
    /// <summary>Stick deflections up to this length count as none (a resting stick is seldom at zero).</summary>
    public const float StickDeadZone = 0.2f;

    EcsFilter<JoystickData> _joystick = null!;
    EcsFilter<OnScreenHold> _hold = null!;

    bool _steering;

    public void Run()
    {
        var wish = _hold.IsEmpty() ? Wish() : Vector2.Zero;
        if (wish == Vector2.Zero)
        {
            if (_steering) Publish(Vector2.Zero);
            _steering = false;
            return;
        }
        _steering = true;
        Publish(wish);
    }

    internal static Vector2 Wish()
    {
        float x = Axis(KeyCode.RightArrow, KeyCode.D, GamepadButton.DpadRight) - Axis(KeyCode.LeftArrow, KeyCode.A, GamepadButton.DpadLeft);
        float y = Axis(KeyCode.UpArrow, KeyCode.W, GamepadButton.DpadUp) - Axis(KeyCode.DownArrow, KeyCode.S, GamepadButton.DpadDown);
        var keys = new Vector2(x, y);
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        if (!Input.gamepadConnected) return Vector2.Zero;
        var stick = Input.gamepadLeftStick;
        float length = stick.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        return length > 1f ? stick / length : stick;
    }

    static float Axis(KeyCode arrow, KeyCode letter, GamepadButton pad)
        => Input.GetKey(arrow) || Input.GetKey(letter) || (Input.gamepadConnected && Input.GetGamepadButton(pad)) ? 1f : 0f;

    void Publish(Vector2 input)
    {
        foreach (var i in _joystick) _joystick.Get1(i).Replace(input);
    }
}
