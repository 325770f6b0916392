using Coilclash.Content.Ui;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The pieces every game screen is made of: a stretched root, the fade in and out, labels that stay
// readable over the bright arena, and graphics that let the pointer through to the joystick.
internal static class ScreenParts
{
    public const string FadeIn = "FadeIn";
    public const string FadeOut = "FadeOut";

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A screen template whose root covers its parent.</summary>
    public static ECSUIScreen Root(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var rect = root.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return root.AddComponent<ECSUIScreen>();
    }

    /// <summary>
    /// Shows by activating the screen and fading it in; hides by fading it out and deactivating it.
    /// The fades run on real time, so a paused game still gets its screens.
    /// </summary>
    public static void Fade(ECSUIScreen screen, float inSeconds, float outSeconds)
    {
        var go = screen.gameObject;
        go.AddComponent<CanvasGroup>();
        var animator = go.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.states.Add(new AnimatorState(FadeIn, inSeconds).WithAlpha(0f, 1f).WithScale(new Vector3(1.04f), Vector3.One));
        animator.states.Add(new AnimatorState(FadeOut, outSeconds).WithAlpha(1f, 0f));
        animator.enabled = false;

        var active = go.AddComponent<ActiveSwitcher>();
        active._screen = go;
        var fade = go.AddComponent<UnityAnimScreenSwitch>();
        fade._anim = animator;
        fade._showAnimKeyword = FadeIn;
        fade._hideAnimKeyword = FadeOut;
        fade._animTime = inSeconds;
        fade._hideTime = outSeconds;
        fade._hideAnim = true;
        screen._showSwitchersChain = [active, fade];
        screen._hideSwitchersChain = [fade, active];
    }

    /// <summary>
    /// Shows by activating the screen and sliding <paramref name="card"/> down from above the window
    /// to its place; hides by sliding it back up and deactivating the screen.
    /// </summary>
    /// <returns>The point where the card comes to rest.</returns>
    public static RectTransform SlideFromTop(ECSUIScreen screen, RectTransform card, float seconds)
    {
        var go = screen.gameObject;
        var shown = UiFactory.Rect("Shown point", screen.transform, card.anchorMin, card.anchoredPosition, Vector2.Zero);
        // Far enough above the top edge for the card to be out of sight at any window height.
        var hidden = UiFactory.Rect("Hidden point", screen.transform, new Vector2(0.5f, 1f), new Vector2(card.anchoredPosition.X, card.sizeDelta.Y), Vector2.Zero);
        card.anchoredPosition = hidden.anchoredPosition;

        var active = go.AddComponent<ActiveSwitcher>();
        active._screen = go;
        var slide = go.AddComponent<MoveScreenSwitch>();
        slide._hidepoint = hidden;
        slide._showPoint = shown;
        slide._screenTransform = card;
        slide._transitionTime = seconds;
        screen._showSwitchersChain = [active, slide];
        screen._hideSwitchersChain = [slide, active];
        return shown;
    }

    /// <summary>
    /// Keeps <paramref name="card"/> inside the screen and clear of the ad banner's edge (the
    /// title, the menus and the results show no MREC); a sliding card's <paramref name="restingPoint"/>
    /// moves instead of the card.
    /// </summary>
    public static CardFit FitCard(ECSUIScreen screen, RectTransform card, RectTransform? restingPoint = null)
    {
        var fit = screen.gameObject.AddComponent<CardFit>();
        fit._card = card;
        fit._restingPoint = restingPoint;
        var banner = Ads.AdViewAreas.ReachOfBanner();
        fit._keptClearBelow = banner.FromBottom;
        fit._keptClearAbove = banner.FromTop;
        return fit;
    }

    /// <summary>A panel that the pointer passes through.</summary>
    public static Image Backing(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        ImageShape shape = ImageShape.RoundedRectangle, float cornerRadius = 16f)
    {
        var image = UiFactory.Panel(name, parent, anchor, position, size, color, shape, cornerRadius);
        image.raycastTarget = false;
        return image;
    }
}
