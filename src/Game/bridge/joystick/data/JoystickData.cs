namespace Modules.Joystick.Data;

/// <summary>The joystick's reading, one per world on an entity of its own.</summary>
public struct JoystickData
{
    /// <summary>x horizontal, y vertical, each in [-1, 1], length at most 1.</summary>
    public Vector2 Input;

    /// <summary>The joystick base in screen pixels.</summary>
    public Vector2 BodyPosition;

    /// <summary>Last frame's input minus this frame's.</summary>
    public Vector2 InputDelta;
}
