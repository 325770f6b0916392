namespace Coilclash.Engine;

/// <summary>The input of the current frame of the engine running on the calling thread.</summary>
public static class Input
{
    static InputState State => EngineContext.Current.Input;

    /// <summary>Pointer position in pixels, origin at the bottom left, y up (z is always 0).</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    public static Vector2 mouseScrollDelta => State.ScrollDelta;

    /// <summary>The button is held this frame (0 = primary).</summary>
    public static bool GetMouseButton(int button) => State.GetButton(button);

    /// <summary>The button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    /// <summary>The button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Some key went down this frame.</summary>
    public static bool anyKeyDown => State.AnyKeyDown;

    public static bool gamepadConnected => State.GamepadConnected;

    /// <summary>The first gamepad's left stick (x right, y up, raw −1…1); zero without a pad.</summary>
    public static Vector2 gamepadLeftStick => State.GamepadLeftStick;

    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => State.GetGamepadButtonUp(button);
}
