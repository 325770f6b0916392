namespace Coilclash.Engine;

/// <summary>
/// The input of one frame, fixed by the host at the start of the frame: the pointer's position in
/// pixels (origin at the bottom left, y up) and its buttons (0 = primary).
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;

    readonly bool[] _held = new bool[ButtonCount];
    readonly bool[] _down = new bool[ButtonCount];
    readonly bool[] _up = new bool[ButtonCount];

    /// <summary>Pointer position in pixels, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Starts a frame: the down and up flags of the last frame are cleared.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
    }

    public void SetPointerPosition(Vector2 pixelsYUp) => PointerPosition = pixelsYUp;

    /// <summary>Reports a button's state; a press and release within one frame counts as both down and up.</summary>
    public void SetButton(int button, bool held, bool pressedThisFrame = false, bool releasedThisFrame = false)
    {
        if ((uint)button >= ButtonCount) return;
        bool wasHeld = _held[button];
        _down[button] |= pressedThisFrame || (held && !wasHeld);
        _up[button] |= releasedThisFrame || (!held && wasHeld);
        _held[button] = held;
    }

    public bool GetButton(int button) => (uint)button < ButtonCount && _held[button];
    public bool GetButtonDown(int button) => (uint)button < ButtonCount && _down[button];
    public bool GetButtonUp(int button) => (uint)button < ButtonCount && _up[button];
}
