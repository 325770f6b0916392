using Coilclash.Content.Ui;
using Modules.Coilclash.UI;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// A round's result: the arena dimmed behind a card that slides down from the top, with the title,
// why the round ended, the final top four (and the player's own line when they are further down),
// the player's points, the reward, and the button that enters the next state.
internal static class ResultScreen
{
    const float SlideSeconds = 0.45f;
    const float RowPitch = 40f;
    static readonly Vector2 _cardSize = new(600f, 600f);
    static readonly Vector2 _rowSize = new(500f, 36f);

    public static ECSUIScreen Build(string name, string title, Color accent, string caption, Color buttonColor, StateTransitionButton.States target)
    {
        var screen = ScreenParts.Root(name);
        var root = screen.transform;
        // The dimmer takes the pointer too, so nothing behind the card reacts while it shows.
        UiFactory.Stretch("Dim", root).gameObject.AddComponent<Image>().color = HudPalette.Dim;

        var card = ScreenParts.Backing("Card", root, ScreenParts.Centre, Vector2.Zero, _cardSize, HudPalette.Card, cornerRadius: 28f);
        var at = card.transform;
        var top = new Vector2(0.5f, 1f);
        ScreenParts.Backing("Accent", at, top, new Vector2(0f, -18f), new Vector2(_cardSize.X - 120f, 6f), accent, cornerRadius: 4f);
        UiFactory.Label("Title", at, top, new Vector2(0f, -62f), new Vector2(540f, 72f), title, 56, accent);

        var summary = screen.gameObject.AddComponent<UIRoundSummary>();
        summary._reason = UiFactory.Label("Reason", at, top, new Vector2(0f, -114f), new Vector2(540f, 34f), "", 26, HudPalette.SoftText, style: FontStyle.Normal);
        for (int i = 0; i <= UIRoundSummary.TopRows; i++) summary._rows.Add(StandingRow(at, i));

        UiFactory.Label("Points caption", at, ScreenParts.Centre, new Vector2(-110f, -84f), new Vector2(200f, 40f), "Your points", 26, HudPalette.SoftText, TextAnchor.MiddleRight, FontStyle.Normal);
        var pointsText = UiFactory.Label("Points", at, ScreenParts.Centre, new Vector2(110f, -84f), new Vector2(200f, 56f), "0", 46, HudPalette.Text, TextAnchor.MiddleLeft);
        var points = pointsText.gameObject.AddComponent<UIFinalPlayerPoints>();
        points._points = pointsText;
        summary._reward = UiFactory.Label("Reward", at, ScreenParts.Centre, new Vector2(0f, -130f), new Vector2(500f, 32f), "", 24, HudPalette.Gold);

        var button = UiFactory.Button(caption, at, new Vector2(0.5f, 0f), new Vector2(0f, 66f), new Vector2(300f, 76f), caption, buttonColor, 34);
        var state = button.gameObject.AddComponent<StateTransitionButton>();
        state._button = button;
        state._state = target;

        screen._onShow.AddPersistentListener(summary, nameof(UIRoundSummary.Refresh));
        screen._extensions = [points, state, summary];
        var resting = ScreenParts.SlideFromTop(screen, card.rectTransform, SlideSeconds);
        ScreenParts.FitCard(screen, card.rectTransform, resting);
        return screen;
    }

    // A line of the board: place, name and points; a gold rim marks the player's own line.
    static UIStandingRow StandingRow(Transform card, int index)
    {
        var row = UiFactory.Rect($"Standing {index + 1}", card, ScreenParts.Centre, new Vector2(0f, 134f - index * RowPitch), _rowSize);
        var mark = ScreenParts.Backing("Mark", row, ScreenParts.Centre, Vector2.Zero, _rowSize + new Vector2(22f, 8f), HudPalette.Gold, cornerRadius: 22f);
        ScreenParts.Backing("Inside", mark.transform, ScreenParts.Centre, Vector2.Zero, _rowSize + new Vector2(16f, 2f), HudPalette.PanelSolid, cornerRadius: 19f);
        var left = new Vector2(0f, 0.5f);
        var view = row.gameObject.AddComponent<UIStandingRow>();
        view._mark = mark.gameObject;
        view._rank = UiFactory.Label("Place", row, left, new Vector2(36f, 0f), new Vector2(72f, 32f), "", 24, HudPalette.Gold, TextAnchor.MiddleLeft);
        view._name = UiFactory.Label("Name", row, left, new Vector2(90f + 130f, 0f), new Vector2(260f, 32f), "", 24, HudPalette.Text, TextAnchor.MiddleLeft);
        view._points = UiFactory.Label("Points", row, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(120f, 32f), "", 24, HudPalette.Text, TextAnchor.MiddleRight);
        view._playerColor = HudPalette.Gold;
        mark.gameObject.SetActive(false);
        return view;
    }
}
