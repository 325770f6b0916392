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

    /// <summary>
    /// Replaces this frame's reading, which the joystick has already published, keeping
    /// <see cref="InputDelta"/> the change from last frame's (for the steering and the bot).
    /// </summary>
    public void Replace(Vector2 input)
    {
        InputDelta += Input - input;
        Input = input;
    }
}
