using Coilclash.Content.Ui;
using Modules.Coilclash.UI;
using UICoreECS;

namespace Coilclash.Content.Screens;

// A round's result: the arena dimmed behind a card that slides down from the top, with the title,
// the player's points and the button that enters the next state.
internal static class ResultScreen
{
    const float SlideSeconds = 0.45f;
    static readonly Vector2 _cardSize = new(540f, 400f);

    public static ECSUIScreen Build(string name, string title, string subtitle, Color accent, string caption, Color buttonColor, StateTransitionButton.States target)
    {
        var screen = ScreenParts.Root(name);
        var root = screen.transform;
        // The dimmer takes the pointer too, so nothing behind the card reacts while it shows.
        UiFactory.Stretch("Dim", root).gameObject.AddComponent<Image>().color = HudPalette.Dim;

        var card = ScreenParts.Backing("Card", root, ScreenParts.Centre, Vector2.Zero, _cardSize, HudPalette.PanelSolid, cornerRadius: 28f);
        var top = new Vector2(0.5f, 1f);
        ScreenParts.Backing("Accent", card.transform, top, new Vector2(0f, -18f), new Vector2(_cardSize.X - 120f, 6f), accent, cornerRadius: 4f);
        UiFactory.Label("Title", card.transform, top, new Vector2(0f, -66f), new Vector2(500f, 80f), title, 60, accent);
        UiFactory.Label("Subtitle", card.transform, top, new Vector2(0f, -118f), new Vector2(500f, 36f), subtitle, 26, HudPalette.SoftText, style: FontStyle.Normal);

        UiFactory.Label("Points caption", card.transform, ScreenParts.Centre, new Vector2(0f, 16f), new Vector2(300f, 30f), "Points", 24, HudPalette.SoftText, style: FontStyle.Normal);
        var pointsText = UiFactory.Label("Points", card.transform, ScreenParts.Centre, new Vector2(0f, -30f), new Vector2(400f, 72f), "0", 64, HudPalette.Text);
        var points = pointsText.gameObject.AddComponent<UIFinalPlayerPoints>();
        points._points = pointsText;

        var button = UiFactory.Button(caption, card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, 80f), caption, buttonColor, 36);
        var state = button.gameObject.AddComponent<StateTransitionButton>();
        state._button = button;
        state._state = target;

        screen._extensions = [points, state];
        ScreenParts.SlideFromTop(screen, card.rectTransform, SlideSeconds);
        return screen;
    }
}
