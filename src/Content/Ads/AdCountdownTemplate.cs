using Coilclash.Content.Screens;
using Coilclash.Content.Ui;
using Modules.Ads;

namespace Coilclash.Content.Ads;

/// <summary>
/// The countdown before an interstitial: a dark rounded card in the middle of the window with "Ad
/// in" over a large gold number. It has a canvas of its own above every screen and menu, and takes
/// no clicks, so it never stands between the player and what lies under it.
/// </summary>
public static class AdCountdownTemplate
{
    public const string Name = "AdCountdown";

    /// <summary>Above the game's screens, their menus and the loading strip.</summary>
    public const int SortingOrder = 1000;

    static readonly Color _card = new(0.06f, 0.08f, 0.18f, 0.92f);
    static readonly Color _rim = HudPalette.Gold.WithAlpha(0.9f);
    static readonly Color _caption = new(0.85f, 0.88f, 0.96f);

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Name);
        Canvas.AddScreenCanvas(root, SortingOrder, UiFactory.ReferenceResolution, takesPointer: false);

        var centre = new Vector2(0.5f, 0.5f);
        var size = new Vector2(260f, 200f);
        // A thin gold rim: a slightly larger card behind the card itself.
        var panel = UiFactory.Panel("Countdown panel", root.transform, centre, Vector2.Zero, size + new Vector2(6f), _rim, cornerRadius: 27f);
        panel.raycastTarget = false;
        var card = UiFactory.Panel("Card", panel.transform, centre, Vector2.Zero, size, _card, cornerRadius: 24f);
        card.raycastTarget = false;
        UiFactory.Label("Caption", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(240f, 36f), "Ad in", 26, _caption);
        var number = UiFactory.Label("Seconds", card.transform, centre, new Vector2(0f, -18f), new Vector2(240f, 120f), "3", 104, HudPalette.Gold);

        var countdown = root.AddComponent<AdCountdownUI>();
        countdown.countdownPanel = (RectTransform)panel.transform;
        countdown.countdownTimeText = number;
        root.AddComponent<Modules.DesktopControls.CountdownSound>()._countdown = countdown;
        return root;
    }
}
