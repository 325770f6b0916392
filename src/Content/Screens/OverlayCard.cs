using Coilclash.Content.Ui;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// What the pause menu and the settings share: a screen over the round's screens that dims them and
// takes the pointer, a card in the middle with a title (kept clear of the ad banner), the fade on real time (so a paused game
// still gets it), and a place in front of whatever screen was made after it.
internal static class OverlayCard
{
    public static (ECSUIScreen Screen, Image Card) Build(string name, string title, Vector2 size)
    {
        var screen = ScreenParts.Root(name);
        var root = screen.transform;
        // The dimmer takes the pointer too, so nothing behind the card reacts while it shows.
        UiFactory.Stretch("Dim", root).gameObject.AddComponent<Image>().color = HudPalette.Dim;
        var card = ScreenParts.Backing("Card", root, ScreenParts.Centre, Vector2.Zero, size, HudPalette.Card, cornerRadius: 28f);
        var top = new Vector2(0.5f, 1f);
        ScreenParts.Backing("Accent", card.transform, top, new Vector2(0f, -18f), new Vector2(size.X - 120f, 6f), HudPalette.Gold, cornerRadius: 4f);
        UiFactory.Label("Title", card.transform, top, new Vector2(0f, -62f), new Vector2(size.X - 40f, 70f), title, 52, HudPalette.Text);

        ScreenParts.FitCard(screen, card.rectTransform);

        var front = screen.gameObject.AddComponent<KeepOnTop>();
        screen._onShow.AddPersistentListener(front, nameof(KeepOnTop.BringToFront));
        ScreenParts.Fade(screen, 0.2f, 0.15f);
        return (screen, card);
    }
}
