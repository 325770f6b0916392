namespace Modules.DesktopControls;

/// <summary>A request of a menu, alone on an entity of its own; the menu system carries it out in its next run and removes it.</summary>
public struct MenuRequest
{
    public MenuCommand Command;
}
