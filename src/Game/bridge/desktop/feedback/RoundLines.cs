namespace Modules.DesktopControls;

/// <summary>On the gameplay screen's entity: the widget that shows the round's death and kill lines.</summary>
public struct RoundLines
{
    public UIRoundLines? View;
}
