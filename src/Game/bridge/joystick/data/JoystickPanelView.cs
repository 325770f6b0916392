using Modules.Joystick.UI;

namespace Modules.Joystick.Data;

/// <summary>On the entity of the screen that holds the joystick's panel.</summary>
public struct JoystickPanelView
{
    public JoystickPanel? View;
}
