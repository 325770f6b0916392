using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.Ads;

namespace Coilclash.Content.Ads;

/// <summary>
/// The consent dialog of the start-up: a card in the middle of the window with the privacy policy
/// and one button to accept it, on a canvas of its own. It starts hidden; the dialog shows itself
/// when it has something to ask.
/// </summary>
public static class ConsentDialogBuilder
{
    public const string Name = "ConsentDialog";

    /// <summary>Above whatever the start-up shows; below the ad network's own views.</summary>
    public const int SortingOrder = 1500;

    public const string Title = "Your privacy";

    public const string Policy =
        "Coilclash is free to play because it shows ads. To pick and count them, the ad network uses an "
        + "identifier of this installation, your country and how you respond to the ads. Accept to play with "
        + "ads chosen this way; you are asked once.\n\n"
        + "In this build the ad network is simulated on your computer: the ads are made up and nothing is sent anywhere.";

    public const string AcceptCaption = "Accept and play";

    // The palette of the game's screens, a little more opaque: the dialog stands over the splash.
    static readonly Color _veil = HudPalette.Dim.WithAlpha(0.6f);
    static readonly Color _card = HudPalette.Card.WithAlpha(0.97f);
    static readonly Color _rim = HudPalette.Gold.WithAlpha(0.9f);
    static readonly Color _text = new(0.86f, 0.89f, 0.97f);

    public static ConsentDialog Build(bool autoInit)
    {
        var canvas = UiFactory.ScreenCanvas(Name, SortingOrder);
        var root = canvas.transform;
        UiFactory.Panel("Veil", root, Centre, Vector2.Zero, new Vector2(4000f, 4000f), _veil, ImageShape.Rectangle);

        var size = new Vector2(640f, 400f);
        UiFactory.Label("Game", root, Centre, new Vector2(0f, size.Y / 2f + 60f), new Vector2(640f, 70f), TtsScreen.Title, 56, HudPalette.Gold);
        UiFactory.Panel("Rim", root, Centre, Vector2.Zero, size + new Vector2(6f), _rim, cornerRadius: 29f);
        var card = UiFactory.Panel("Card", root, Centre, Vector2.Zero, size, _card, cornerRadius: 26f);
        UiFactory.Label("Title", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -46f), new Vector2(560f, 50f), Title, 38, Color.white);
        UiFactory.Label("Policy", card.transform, Centre, new Vector2(0f, 8f), new Vector2(560f, 200f), Policy, 20, _text,
            TextAnchor.MiddleLeft, FontStyle.Normal);
        var accept = UiFactory.Button("Accept", card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 54f), new Vector2(300f, 64f), AcceptCaption, HudPalette.Win, 26);

        var dialog = canvas.gameObject.AddComponent<ConsentDialog>();
        dialog._accept = accept;
        dialog._autoInit = autoInit;
        canvas.gameObject.SetActive(false);
        return dialog;
    }

    static Vector2 Centre => new(0.5f, 0.5f);
}
