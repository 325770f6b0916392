namespace Modules.DesktopControls;

/// <summary>On the gameplay screen's entity: the widget that shows the minimap.</summary>
public struct Minimap
{
    public UIMinimap? View;
}
