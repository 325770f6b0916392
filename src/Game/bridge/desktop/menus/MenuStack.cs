namespace Modules.DesktopControls;

/// <summary>
/// The menus open in the running engine, in the order they opened: the last one is on top and is
/// the one the keyboard and the gamepad work. A menu leaves it as soon as its screen starts to
/// hide, so a menu fading out never takes a key.
/// </summary>
public static class MenuStack
{
    static readonly EngineLocal<List<MenuList>> _open = new(static _ => new List<MenuList>());

    /// <summary>The menu on top, or null when none is open.</summary>
    public static MenuList? Top
    {
        get
        {
            var open = _open.Value;
            if (open is null) return null;
            for (int i = open.Count - 1; i >= 0; i--)
            {
                if (EngineObject.IsAlive(open[i]) && open[i].isActiveAndEnabled) return open[i];
                open.RemoveAt(i);
            }
            return null;
        }
    }

    internal static void Push(MenuList menu)
    {
        var open = _open.GetOrCreate();
        open.Remove(menu);
        open.Add(menu);
    }

    internal static void Remove(MenuList menu) => _open.Value?.Remove(menu);
}
