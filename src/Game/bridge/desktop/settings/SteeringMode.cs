namespace Modules.DesktopControls;

/// <summary>How the mouse steers the player's dragon.</summary>
public enum SteeringMode
{
    /// <summary>The head turns towards the pointer; no button is held.</summary>
    FollowPointer = 0,

    /// <summary>A drag from where the button went down is a joystick.</summary>
    Drag = 1,
}
