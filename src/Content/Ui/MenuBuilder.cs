using Modules.DesktopControls;

namespace Coilclash.Content.Ui;

/// <summary>
/// Menus as content: a column of buttons, each in a holder with the focus ring behind it that
/// marks it while it is selected, all in one <see cref="MenuList"/> that the keyboard, the gamepad
/// and the mouse work alike.
/// </summary>
public static class MenuBuilder
{
    /// <summary>How far the focus ring stands out round its item.</summary>
    public const float RingWidth = 5f;

    /// <summary>The colour of the ring round the selected item of a menu.</summary>
    static readonly Color _ring = new(1f, 0.86f, 0.3f);

    /// <summary>A menu on <paramref name="owner"/>; with <paramref name="back"/> its back key asks for that command.</summary>
    public static MenuList Menu(GameObject owner, MenuCommand? back = null, int defaultIndex = 0)
    {
        var menu = owner.AddComponent<MenuList>();
        menu._hasBack = back is not null;
        menu._backCommand = back.GetValueOrDefault();
        menu._defaultIndex = defaultIndex;
        return menu;
    }

    /// <summary>A button that asks for <paramref name="command"/>, added at the bottom of <paramref name="menu"/>.</summary>
    public static MenuCommandButton CommandButton(MenuList menu, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color color, MenuCommand command, int fontSize = 30)
    {
        var (button, ring) = Item(parent, caption, anchor, position, size, color, caption, fontSize);
        var asks = button.gameObject.AddComponent<MenuCommandButton>();
        asks._button = button;
        asks._command = command;
        Add(menu, button, ring);
        return asks;
    }

    /// <summary>A button in a holder with its focus ring behind it; not yet in any menu.</summary>
    public static (Button Button, GameObject Ring) Item(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, string caption, int fontSize = 30)
    {
        var holder = UiFactory.Rect(name, parent, anchor, position, size);
        var ring = FocusRing(holder, size);
        var button = UiFactory.Button("Button", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, color, fontSize);
        return (button, ring);
    }

    /// <summary>
    /// The focus ring of an item of <paramref name="size"/>, centred in <paramref name="holder"/>; made
    /// first, so that it lies behind the item, and hidden until the item is selected.
    /// </summary>
    public static GameObject FocusRing(Transform holder, Vector2 size)
    {
        var ring = UiFactory.Panel("Focus", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(2f * RingWidth), _ring,
            ImageShape.RoundedRectangle, size.Y * 0.5f + RingWidth);
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }

    /// <summary>Adds an item to a menu being built (a template: the items are bound again in each copy).</summary>
    public static void Add(MenuList menu, Button button, GameObject? ring)
    {
        menu._items.Add(button);
        menu._rings.Add(ring);
    }

    /// <summary>Opens the menu whenever its screen shows and closes it as the screen starts to hide.</summary>
    public static void OpenWith(UICoreECS.ECSUIScreen screen, MenuList menu)
    {
        screen._onShow.AddPersistentListener(menu, nameof(MenuList.Open));
        screen._onHide.AddPersistentListener(menu, nameof(MenuList.Close));
    }
}
