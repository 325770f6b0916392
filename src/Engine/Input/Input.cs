namespace Coilclash.Engine;

/// <summary>The input of the current frame of the engine running on the calling thread.</summary>
public static class Input
{
    static InputState State => EngineContext.Current.Input;

    /// <summary>Pointer position in pixels, origin at the bottom left, y up (z is always 0).</summary>
    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    /// <summary>The button is held this frame (0 = primary).</summary>
    public static bool GetMouseButton(int button) => State.GetButton(button);

    /// <summary>The button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    /// <summary>The button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);
}
