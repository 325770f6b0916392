namespace Coilclash.Engine;

/// <summary>
/// Held, went-down and went-up flags for a fixed set of buttons (keys, mouse or gamepad buttons),
/// from the held state reported each frame; a press and release between two frames counts as both.
/// </summary>
internal sealed class ButtonStates
{
    readonly bool[] _held;
    readonly bool[] _down;
    readonly bool[] _up;

    public ButtonStates(int count)
    {
        _held = new bool[count];
        _down = new bool[count];
        _up = new bool[count];
    }

    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
    }

    public void Set(int index, bool held, bool pressed = false, bool released = false)
    {
        if ((uint)index >= (uint)_held.Length) return;
        bool wasHeld = _held[index];
        _down[index] |= pressed || (held && !wasHeld);
        _up[index] |= released || (!held && wasHeld);
        _held[index] = held;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < _held.Length; i++) Set(i, false);
    }

    public bool Held(int index) => (uint)index < (uint)_held.Length && _held[index];
    public bool Down(int index) => (uint)index < (uint)_down.Length && _down[index];
    public bool Up(int index) => (uint)index < (uint)_up.Length && _up[index];

    public bool AnyDown()
    {
        foreach (bool down in _down)
        {
            if (down) return true;
        }
        return false;
    }
}
