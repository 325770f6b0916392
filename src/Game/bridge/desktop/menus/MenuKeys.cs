namespace Modules.DesktopControls;

/// <summary>
/// The keys and gamepad buttons that work menus, read for the current frame. A gamepad's stick
/// counts as a press of the direction it is pushed past halfway, once per push.
/// </summary>
internal sealed class MenuKeys
{
    const float StickPress = 0.5f;

    int _stickY;
    int _stickX;

    public int Vertical { get; private set; }
    public int Horizontal { get; private set; }
    public bool Activate { get; private set; }
    public bool Back { get; private set; }

    /// <summary>Esc or P, or the gamepad's start button: what pauses and resumes.</summary>
    public bool PauseKey { get; private set; }

    /// <summary>The gamepad's start button alone.</summary>
    public bool StartButton { get; private set; }

    /// <summary>F11, or Alt with Enter: what switches fullscreen.</summary>
    public bool FullscreenKey { get; private set; }

    public void Read()
    {
        bool pad = Input.gamepadConnected;
        bool alt = Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
        bool enter = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);

        FullscreenKey = Input.GetKeyDown(KeyCode.F11) || (alt && enter);
        Activate = (enter && !alt) || Input.GetKeyDown(KeyCode.Space) || (pad && Input.GetGamepadButtonDown(GamepadButton.South));
        Back = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Backspace) || (pad && Input.GetGamepadButtonDown(GamepadButton.East));
        StartButton = pad && Input.GetGamepadButtonDown(GamepadButton.Start);
        PauseKey = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || StartButton;

        var stick = pad ? Input.gamepadLeftStick : Vector2.Zero;
        int stickY = StickStep(stick.Y, ref _stickY);
        int stickX = StickStep(stick.X, ref _stickX);
        Vertical = Direction(KeyCode.UpArrow, KeyCode.W, GamepadButton.DpadUp, KeyCode.DownArrow, KeyCode.S, GamepadButton.DpadDown, pad) + stickY;
        Horizontal = Direction(KeyCode.RightArrow, KeyCode.D, GamepadButton.DpadRight, KeyCode.LeftArrow, KeyCode.A, GamepadButton.DpadLeft, pad) + stickX;
        Vertical = Math.Sign(Vertical);
        Horizontal = Math.Sign(Horizontal);
    }

    static int Direction(KeyCode plusKey, KeyCode plusLetter, GamepadButton plusPad, KeyCode minusKey, KeyCode minusLetter, GamepadButton minusPad, bool pad)
    {
        int plus = Input.GetKeyDown(plusKey) || Input.GetKeyDown(plusLetter) || (pad && Input.GetGamepadButtonDown(plusPad)) ? 1 : 0;
        int minus = Input.GetKeyDown(minusKey) || Input.GetKeyDown(minusLetter) || (pad && Input.GetGamepadButtonDown(minusPad)) ? 1 : 0;
        return plus - minus;
    }

    // A press when the stick first goes past halfway in a direction; nothing more until it comes back.
    static int StickStep(float value, ref int held)
    {
        int now = value > StickPress ? 1 : value < -StickPress ? -1 : 0;
        int press = now != 0 && now != held ? now : 0;
        held = now;
        return press;
    }
}
