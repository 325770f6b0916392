/*
 * Checks that UI trees built as templates still work once copied with Instantiate.
 * BuildResultScreen makes a screen with its own canvas, a panel and a button, and two tests copy
 * it to check layout, pointer input and tinting. The third copies a single element under two
 * different parents. The window is 1920×1080, so layout units count 1.5 pixels until a test
 * resizes it.
 */
namespace Coilclash.Engine.Tests.UI;

public class UiInstantiateTests : IDisposable
{
    readonly UiScene _ui = new(1920, 1080);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The panel is inset by 50 units on all sides. The button hangs 20 units in from the panel's
    /// top-right corner and measures 200×80 units.
    /// </summary>
    static GameObject BuildResultScreen()
    {
        var root = GameObject.CreateTemplate("ResultScreen");
        root.AddComponent<Canvas>().sortingOrder = 5;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();

        var panel = new GameObject("Panel", root.transform).AddComponent<Image>().rectTransform;
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = Vector2.One;
        panel.offsetMin = new Vector2(50f, 50f);
        panel.offsetMax = new Vector2(-50f, -50f);

        var next = new GameObject("Next", panel).AddComponent<Image>();
        next.color = Color.green;
        var rect = next.rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.One;
        rect.anchoredPosition = new Vector2(-20f, -20f);
        rect.sizeDelta = new Vector2(200f, 80f);
        // No target graphic is assigned here; a test below expects the button of the copy to point
        // at the Image on its own object.
        next.gameObject.AddComponent<Button>();
        return root;
    }

    [Fact]
    public void A_copied_screen_Should_keep_its_layout_and_follow_the_window()
    {
        var template = BuildResultScreen();
        var copy = EngineObject.Instantiate(template);

        Assert.Equal(5, copy.GetComponent<Canvas>()!.sortingOrder);
        // The casts double as checks: they throw if the copy received a plain Transform.
        var panel = (RectTransform)copy.transform.Find("Panel")!;
        var next = (RectTransform)copy.transform.Find("Panel/Next")!;
        Assert.NotSame(template.transform.Find("Panel/Next"), next);
        Assert.Equal(new Vector2(-20f, -20f), next.anchoredPosition);
        Assert.Equal(new Vector2(200f, 80f), next.sizeDelta);

        // Scale 1.5 at 1920×1080.
        UiAssert.Bounds(new Vector2(75f, 75f), new Vector2(1845f, 1005f), panel);
        // The panel's corner is at (1845, 1005). 20 units in are 30 pixels, giving (1815, 975),
        // and the size of 300×120 pixels leads to (1515, 855).
        UiAssert.Bounds(new Vector2(1515f, 855f), new Vector2(1815f, 975f), next);

        _ui.Resize(1280, 720);
        // At scale 1 the same values give 1280 - 50 - 20 = 1210 and 720 - 50 - 20 = 650 for the
        // upper corner.
        UiAssert.Bounds(new Vector2(1010f, 570f), new Vector2(1210f, 650f), next);
    }

    [Fact]
    public void A_copied_button_Should_tint_and_click_its_own_copy()
    {
        var copy = EngineObject.Instantiate(BuildResultScreen());
        var next = copy.transform.Find("Panel/Next")!;
        var button = next.GetComponent<Button>()!;
        var image = next.GetComponent<Image>()!;
        // The copy's button must refer to the copy's own image; a reference left on the template
        // would tint the wrong object.
        Assert.Same(image, button.targetGraphic);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The point lies inside the button, which covers x 1515 to 1815 and y 855 to 975. MoveTo
        // steps a frame, so the hover state is already updated when it is read.
        _ui.MoveTo(new Vector2(1600f, 900f));
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        // The drawn colour is the image's own green multiplied by the button's highlight tint.
        UiAssert.Close(UiColor.Multiply(Color.green, button.colors.highlightedColor), image.GetDrawColor());
        _ui.Click(new Vector2(1600f, 900f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_element_copied_under_a_panel_Should_keep_its_anchored_position_there()
    {
        // The badge is laid out without any parent, so its values only gain a place on screen once
        // it is copied under a panel.
        var badge = GameObject.CreateTemplate("Badge");
        var rect = badge.AddComponent<Image>().rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.One;
        rect.anchoredPosition = new Vector2(-5f, -5f);
        rect.sizeDelta = new Vector2(30f, 30f);

        var small = _ui.AddImage("small", new Rect(0f, 0f, 100f, 100f)).rectTransform;
        var large = _ui.AddImage("large", new Rect(200f, 200f, 400f, 300f)).rectTransform;
        var first = (RectTransform)EngineObject.Instantiate(badge, small).transform;
        var second = (RectTransform)EngineObject.Instantiate(badge, large).transform;

        Assert.Equal(new Vector2(-5f, -5f), first.anchoredPosition);
        // The small panel's corner is at 100 × 1.5 = 150. Less 7.5 this is 142.5, and less the
        // badge's 45 pixels 97.5. The large panel's corner is at (900, 750), which gives (892.5,
        // 742.5).
        UiAssert.Bounds(new Vector2(97.5f, 97.5f), new Vector2(142.5f, 142.5f), first);
        UiAssert.Bounds(new Vector2(847.5f, 697.5f), new Vector2(892.5f, 742.5f), second);
    }
}
