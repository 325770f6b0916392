namespace Modules.DesktopControls;

/// <summary>Selects its menu's item when the pointer comes over it, so that the mouse and the keys share one selection.</summary>
public sealed class MenuItem : Behaviour, IPointerEnterHandler
{
    MenuList? _menu;
    int _index;

    internal void Bind(MenuList menu, int index)
    {
        _menu = menu;
        _index = index;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsAlive(_menu)) _menu!.Select(_index);
    }
}
