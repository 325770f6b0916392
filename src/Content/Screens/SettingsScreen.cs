using Coilclash.Content.Ui;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The settings: one row per setting, made when the screen is set up from the game's list of
// settings, and Back under them. A row shows its label and its current choice; a click, Enter or
// the left and right keys change it.
internal static class SettingsScreen
{
    const float Width = 680f;
    const float RowPitch = 66f;
    const float Chrome = 250f;
    static readonly Vector2 _rowSize = new(580f, 56f);

    public static ECSUIScreen Build()
    {
        var (screen, card) = OverlayCard.Build("Settings screen", "Settings", new Vector2(Width, Chrome + 4f * RowPitch));
        var menu = MenuBuilder.Menu(screen.gameObject, back: MenuCommand.CloseSettings);
        var rows = UiFactory.Stretch("Rows", card.transform);
        var template = RowTemplate(rows);

        var (backButton, backRing) = MenuBuilder.Item(card.transform, "Back", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(260f, 60f), HudPalette.Quiet, "Back", 28);
        var back = backButton.gameObject.AddComponent<MenuCommandButton>();
        back._button = backButton;
        back._command = MenuCommand.CloseSettings;

        var list = screen.gameObject.AddComponent<UISettingsMenu>();
        list._menu = menu;
        list._rowTemplate = template;
        list._backButton = backButton;
        list._backRing = backRing;
        list._card = card.rectTransform;
        list._cardChrome = Chrome;
        list._rowPitch = RowPitch;
        screen._onShow.AddPersistentListener(list, nameof(UISettingsMenu.Refresh));
        MenuBuilder.OpenWith(screen, menu);
        // The rows join the menu when the screen is set up, so the list comes before the menu opens.
        screen._extensions = [menu, list, back];
        return screen;
    }

    static RectTransform RowTemplate(Transform parent)
    {
        var holder = UiFactory.Rect("Row template", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), _rowSize);
        MenuBuilder.FocusRing(holder, _rowSize);
        var background = UiFactory.Panel("Button", holder, ScreenParts.Centre, Vector2.Zero, _rowSize, HudPalette.RowBackground, ImageShape.RoundedRectangle, _rowSize.Y * 0.5f);
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        var colors = button.colors;
        colors.highlightedColor = new Color(1.25f, 1.25f, 1.25f);
        colors.pressedColor = new Color(0.85f, 0.85f, 0.85f);
        button.colors = colors;
        var label = UiFactory.Label("Label", background.transform, new Vector2(0f, 0.5f), new Vector2(26f + 110f, 0f), new Vector2(220f, 40f), "", 26, HudPalette.Text, TextAnchor.MiddleLeft);
        var value = UiFactory.Label("Value", background.transform, new Vector2(1f, 0.5f), new Vector2(-22f - 150f, 0f), new Vector2(300f, 40f), "", 25, HudPalette.Gold, TextAnchor.MiddleRight);
        value.horizontalOverflow = HorizontalWrapMode.Overflow;

        var view = holder.gameObject.AddComponent<SettingRowView>();
        view._button = button;
        view._label = label;
        view._value = value;
        return holder;
    }
}
