/*
 * Builds the card once, hidden, and then mirrors whichever FullscreenAd it is handed. Show drives
 * it: an ad it has not seen goes through Begin, which dresses the card in the ad's creative, and
 * Describe rewrites the texts when the whole second left or the played state changes. The progress
 * bar alone moves on every call. Timing and state stay with the network; the buttons only send it
 * requests, and the card leaves when Show receives null.
 */
using System.Globalization;

namespace Coilclash.Services.AdNetwork;

/// <summary>
/// The full-window card of an interstitial or a rewarded ad, over everything the game draws: a
/// plainly fake ad of a made-up product, with, for an interstitial, a count of the seconds until it
/// may be closed and then a close button; for a rewarded ad, a progress bar to the reward and a
/// button that skips it (forfeiting the reward) and closes it once the reward is earned. It takes
/// every click, so nothing under it is pressed meanwhile.
/// </summary>
internal sealed class FullscreenCard
{
    static readonly Color _backdrop = new(0.02f, 0.03f, 0.07f);
    static readonly Color _badge = new(0.98f, 0.8f, 0.2f);
    static readonly Color _dim = new(0.68f, 0.72f, 0.82f);
    static readonly Color _white = new(0.97f, 0.98f, 1f);
    static readonly Color _closeColor = new(0.92f, 0.93f, 0.97f);
    static readonly Color _closeText = new(0.08f, 0.1f, 0.18f);
    static readonly Color _track = new(1f, 1f, 1f, 0.16f);
    static readonly Color _gold = new(1f, 0.82f, 0.26f);

    readonly GameObject _root;
    readonly Image _card;
    readonly Image _logo;
    readonly Text _brand;
    readonly Text _title;
    readonly Text _tagline;
    readonly Image _learnMore;
    readonly Text _closeIn;
    readonly Text _closeCaption;
    readonly GameObject _progress;
    readonly Image _progressFill;
    readonly Text _progressLabel;
    /// <summary>
    /// The ad the card is dressed for, compared by reference, so a second ad of the same unit still
    /// counts as new.
    /// </summary>
    FullscreenAd? _shown;
    /// <summary>
    /// The whole second last written. SecondsLeft is never below 0, so -1 matches no real value and
    /// forces the texts to be written.
    /// </summary>
    int _secondsShown = -1;
    bool _playedShown;

    public FullscreenCard(SimulatedAdNetwork network, Transform canvas)
    {
        var root = AdUi.Fill("Full-window ad", canvas);
        _root = root.gameObject;
        AdUi.Shape(root, _backdrop, ImageShape.Rectangle);

        var top = new Vector2(0f, 1f);
        var badge = AdUi.Box("AD badge", root, top, new Vector2(28f, -26f), new Vector2(40f, 24f));
        AdUi.Shape(badge, _badge, cornerRadius: 6f, catchesPointer: false);
        AdUi.Label("AD", badge, AdUi.Middle, Vector2.Zero, badge.sizeDelta, "AD", 15, _closeText);
        AdUi.Label("Header", root, top, new Vector2(80f, -24f), new Vector2(640f, 28f), "Advertisement · simulated ad network", 18, _dim, TextAnchor.MiddleLeft, FontStyle.Normal);

        var cardRect = AdUi.Box("Card", root, AdUi.Middle, new Vector2(0f, 20f), new Vector2(780f, 400f));
        _card = AdUi.Shape(cardRect, Color.white, cornerRadius: 28f);
        var logoRect = AdUi.Box("Logo", cardRect, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(220f, 220f));
        _logo = AdUi.Shape(logoRect, Color.white, ImageShape.Circle, catchesPointer: false);
        _brand = AdUi.Label("Brand", logoRect, AdUi.Middle, Vector2.Zero, logoRect.sizeDelta, "", 88, Color.white);
        var text = new Vector2(0f, 0.5f);
        _title = AdUi.Label("Title", cardRect, text, new Vector2(300f, 80f), new Vector2(450f, 64f), "", 44, _white, TextAnchor.MiddleLeft);
        _tagline = AdUi.Label("Tagline", cardRect, text, new Vector2(300f, 10f), new Vector2(450f, 70f), "", 24, _white, TextAnchor.UpperLeft, FontStyle.Normal);
        // A click is only reported; the ad goes on playing and the card stays.
        var learnMore = AdUi.Button("Learn more", cardRect, text, new Vector2(300f, -100f), new Vector2(220f, 60f), "Learn more", Color.white, _closeText, 24,
            network.ClickFullscreen);
        // The button's background image, kept so that Begin can tint it with each creative's
        // accent colour.
        _learnMore = (Image)learnMore.targetGraphic!;

        // Shares the top right corner with the close button. For an interstitial they take turns:
        // the count is emptied by the same condition that activates the button.
        _closeIn = AdUi.Label("Close in", root, new Vector2(1f, 1f), new Vector2(-28f, -24f), new Vector2(360f, 32f), "", 20, _dim, TextAnchor.MiddleRight, FontStyle.Normal);
        // The lambda drops the result: false means nothing could be closed. A successful call only
        // marks the ad as closing, and the card stays up until the network's next pass clears it.
        var close = AdUi.Button("Close", root, new Vector2(1f, 1f), new Vector2(-24f, -20f), new Vector2(210f, 54f), "Close", _closeColor, _closeText, 22,
            () => network.CloseFullscreen());
        CloseButton = close;
        // Kept because the caption changes with the ad: Describe switches it between Close and
        // Skip.
        _closeCaption = close.GetComponentInChildren<Text>()!;

        var progress = AdUi.Box("Progress", root, AdUi.Middle, new Vector2(0f, -232f), new Vector2(780f, 64f));
        _progress = progress.gameObject;
        _progressLabel = AdUi.Label("Label", progress, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(780f, 30f), "", 22, _white, TextAnchor.MiddleCenter, FontStyle.Normal);
        var track = AdUi.Box("Track", progress, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(780f, 18f));
        AdUi.Shape(track, _track, cornerRadius: 9f, catchesPointer: false);
        _progressFill = AdUi.Shape(AdUi.Fill("Fill", track), _gold, cornerRadius: 9f, catchesPointer: false);
        // A filled image keeps the full size of the track and is cut to fillAmount from the left,
        // so progress needs no resizing.
        _progressFill.type = ImageType.Filled;
        _progressFill.fillMethod = FillMethod.Horizontal;
        _progressFill.fillOrigin = (int)Image.OriginHorizontal.Left;

        AdUi.Label("Footer", root, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(900f, 26f),
            "Not a real ad: the game's stand-in ad network draws it, and nothing is sent anywhere.", 16, _dim, TextAnchor.MiddleCenter, FontStyle.Normal);
        _root.SetActive(false);
    }

    /// <summary>The button that closes the card (or skips a rewarded ad); active only when pressing it does something.</summary>
    public Button CloseButton { get; }

    /// <summary>
    /// Expected again and again while an ad is up, since the card has no clock of its own and moves
    /// only when called. Null hides it.
    /// </summary>
    public void Show(FullscreenAd? ad)
    {
        bool visible = ad is not null;
        if (_root.activeSelf != visible) _root.SetActive(visible);
        if (ad is null)
        {
            _shown = null;
            return;
        }
        // Must come before the texts are compared below, because Begin resets _secondsShown and so
        // makes Describe run for the new ad.
        if (!ReferenceEquals(ad, _shown)) Begin(ad);

        bool rewarded = ad.Kind == AdUnitKind.Rewarded;
        // Matches the rule in the network's CloseFullscreen: a rewarded ad may be left at any
        // time, an interstitial only once it has played.
        bool closable = rewarded || ad.Played;
        if (CloseButton.gameObject.activeSelf != closable) CloseButton.gameObject.SetActive(closable);
        // Rounded up, so 2.1 seconds left reads as 3 and the count does not show 0 while the ad
        // still has time to play.
        int seconds = (int)MathF.Ceiling(ad.SecondsLeft);
        if (seconds != _secondsShown || ad.Played != _playedShown)
        {
            _secondsShown = seconds;
            _playedShown = ad.Played;
            Describe(ad, seconds);
        }
        // With 20 seconds to play and 5 elapsed the bar stands at 0.25. A length of 0 would divide
        // by zero, so it counts as full.
        if (rewarded) _progressFill.fillAmount = ad.Seconds > 0f ? ad.Elapsed / ad.Seconds : 1f;
    }

    void Begin(FullscreenAd ad)
    {
        _shown = ad;
        _secondsShown = -1;
        // Reading the index once is enough: a unit whose ad is showing starts no load, so its
        // creative cannot change under the card.
        var creative = FakeAdCreative.Get(ad.Unit.Creative);
        _card.color = creative.Main;
        _logo.color = creative.Accent;
        _brand.color = creative.Main;
        _brand.text = creative.Brand;
        _title.text = creative.Title;
        _tagline.text = creative.Tagline;
        _learnMore.color = creative.Accent;
        // An interstitial has no reward to progress to, so the whole bar with its label is
        // switched off for it.
        _progress.SetActive(ad.Kind == AdUnitKind.Rewarded);
        _progressFill.fillAmount = 0f;
    }

    void Describe(FullscreenAd ad, int seconds)
    {
        string left = seconds.ToString(CultureInfo.InvariantCulture);
        if (ad.Kind == AdUnitKind.Interstitial)
        {
            _closeIn.text = ad.Played ? "" : $"You can close this ad in {left}";
            _closeCaption.text = "Close";
            return;
        }
        // A rewarded ad has its button in that corner from the start, so the count must stay empty
        // there.
        _closeIn.text = "";
        // The caption names the price of leaving: closed before it has played, the ad gives no
        // reward.
        _closeCaption.text = ad.Played ? "Close" : "Skip (no reward)";
        _progressLabel.text = ad.Played ? "Reward earned!" : $"Watch to the end for your reward · {left} s";
    }
}
