/*
 * Copies raylib's current input state into the engine's InputState, one call of Poll at a time.
 * RaylibHost calls it from PollInput, just after it has given the engine the window's size, and
 * passes the same height for turning the pointer's y axis over. Mouse and keys go in first, then
 * the gamepad in slot 0. The two tables pair engine codes with raylib codes and are built once, so
 * a key or pad button without an entry never reaches the engine from here.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>Reads the window's mouse, keyboard and first gamepad into the engine's input state.</summary>
internal static class RaylibInput
{
    static readonly (KeyCode Key, KeyboardKey Raylib)[] _keys = BuildKeyMap();

    /// <summary>
    /// Paired by position on the pad, not by printed letter: South is the lowest of the four
    /// right-hand buttons. raylib's LeftTrigger1 and RightTrigger1 are the shoulder buttons.
    /// </summary>
    static readonly (GamepadButton Button, RlGamepadButton Raylib)[] _pad =
    [
        (GamepadButton.South, RlGamepadButton.RightFaceDown),
        (GamepadButton.East, RlGamepadButton.RightFaceRight),
        (GamepadButton.West, RlGamepadButton.RightFaceLeft),
        (GamepadButton.North, RlGamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (GamepadButton.Select, RlGamepadButton.MiddleLeft),
        (GamepadButton.Start, RlGamepadButton.MiddleRight),
        (GamepadButton.DpadUp, RlGamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, RlGamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlGamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RlGamepadButton.LeftFaceRight),
        (GamepadButton.LeftStick, RlGamepadButton.LeftThumb),
        (GamepadButton.RightStick, RlGamepadButton.RightThumb),
    ];

    public static void Poll(InputState input, int screenHeight)
    {
        var mouse = GetMousePosition();
        // raylib measures y down from the top, the engine gets it up from the bottom: in a window
        // 720 high, a mouse at y 700 becomes 20.
        input.SetPointerPosition(new Vector2(mouse.X, screenHeight - mouse.Y));
        input.SetScrollDelta(GetMouseWheelMoveV());
        SetMouseButton(input, 0, MouseButton.Left);
        SetMouseButton(input, 1, MouseButton.Right);
        SetMouseButton(input, 2, MouseButton.Middle);

        foreach (var (key, raylibKey) in _keys)
        {
            // Pressed and released hold only until raylib next polls its events, which EndDrawing
            // does, so a frame that skipped this call would lose them.
            input.SetKey(key, IsKeyDown(raylibKey), IsKeyPressed(raylibKey), IsKeyReleased(raylibKey));
        }

        bool pad = IsGamepadAvailable(0);
        // The stick's y axis points down on every pad raylib knows; the engine's points up.
        var stick = pad ? new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY)) : Vector2.Zero;
        // Comes before the early return so that a missing pad is reported too, with a centred
        // stick.
        input.SetGamepad(pad, stick);
        if (!pad) return;
        foreach (var (button, raylibButton) in _pad)
        {
            // Unlike keys and mouse buttons, only the held state is passed on.
            input.SetGamepadButton(button, IsGamepadButtonDown(0, raylibButton));
        }
    }

    static void SetMouseButton(InputState input, int button, MouseButton mouseButton)
        => input.SetButton(button, IsMouseButtonDown(mouseButton), IsMouseButtonPressed(mouseButton), IsMouseButtonReleased(mouseButton));

    static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // Adding i works only while both enums number these runs without gaps: i = 25 gives
        // raylib's 65 + 25 = 90, which is Z.
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
        ]);
        return map.ToArray();
    }
}
