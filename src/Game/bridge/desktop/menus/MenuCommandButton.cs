using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>A menu button: a click asks the menu system for its command.</summary>
public sealed class MenuCommandButton : WordEventButton
{
    [SerializeField] internal MenuCommand _command;

    public MenuCommand Command => _command;

    protected override void Do()
    {
        if (_world is null || !_world.IsAlive()) return;
        _world.NewEntity().Get<MenuRequest>().Command = _command;
    }
}
