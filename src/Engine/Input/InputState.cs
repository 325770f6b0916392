namespace Coilclash.Engine;

/// <summary>
/// The input of one frame, fixed by the host at the start of the frame: the pointer's position in
/// pixels (origin at the bottom left, y up) and its buttons (0 = primary), the keyboard, and the
/// first gamepad's left stick and buttons.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;

    static readonly int _keyCount = Enum.GetValues<KeyCode>().Length;
    static readonly int _gamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    readonly ButtonStates _pointer = new(ButtonCount);
    readonly ButtonStates _keys = new(_keyCount);
    readonly ButtonStates _gamepad = new(_gamepadButtonCount);

    /// <summary>Pointer position in pixels, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame (y: away from the user is positive).</summary>
    public Vector2 ScrollDelta { get; private set; }

    public bool GamepadConnected { get; private set; }

    /// <summary>The first gamepad's left stick: x right, y up, each −1…1 (raw, no dead zone).</summary>
    public Vector2 GamepadLeftStick { get; private set; }

    /// <summary>Starts a frame: the down and up flags of the last frame are cleared.</summary>
    internal void BeginFrame()
    {
        _pointer.BeginFrame();
        _keys.BeginFrame();
        _gamepad.BeginFrame();
        ScrollDelta = Vector2.Zero;
    }

    public void SetPointerPosition(Vector2 pixelsYUp) => PointerPosition = pixelsYUp;

    public void SetScrollDelta(Vector2 delta) => ScrollDelta = delta;

    /// <summary>Reports a pointer button's state; a press and release within one frame counts as both down and up.</summary>
    public void SetButton(int button, bool held, bool pressedThisFrame = false, bool releasedThisFrame = false)
        => _pointer.Set(button, held, pressedThisFrame, releasedThisFrame);

    public bool GetButton(int button) => _pointer.Held(button);
    public bool GetButtonDown(int button) => _pointer.Down(button);
    public bool GetButtonUp(int button) => _pointer.Up(button);

    public void SetKey(KeyCode key, bool held, bool pressedThisFrame = false, bool releasedThisFrame = false)
        => _keys.Set((int)key, held, pressedThisFrame, releasedThisFrame);

    public bool GetKey(KeyCode key) => _keys.Held((int)key);
    public bool GetKeyDown(KeyCode key) => _keys.Down((int)key);
    public bool GetKeyUp(KeyCode key) => _keys.Up((int)key);
    public bool AnyKeyDown => _keys.AnyDown();

    /// <summary>Reports the first gamepad; a pad that goes away releases its buttons.</summary>
    public void SetGamepad(bool connected, Vector2 leftStick)
    {
        GamepadConnected = connected;
        GamepadLeftStick = connected ? Vector2.Clamp(leftStick, -Vector2.One, Vector2.One) : Vector2.Zero;
        if (!connected) _gamepad.ReleaseAll();
    }

    public void SetGamepadButton(GamepadButton button, bool held) => _gamepad.Set((int)button, held && GamepadConnected);

    public bool GetGamepadButton(GamepadButton button) => _gamepad.Held((int)button);
    public bool GetGamepadButtonDown(GamepadButton button) => _gamepad.Down((int)button);
    public bool GetGamepadButtonUp(GamepadButton button) => _gamepad.Up((int)button);
}
