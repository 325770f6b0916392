/*
 * Places UI elements on a canvas and compares the result with screen bounds worked out by hand, in
 * pixels with the origin at the bottom left. The table-driven tests take a named layout from
 * _cases and a window size from _scales, build the element with Place, and let the case's Expected
 * function turn width, height and scale into bounds. The remaining tests build their own small
 * trees for the scaler, nesting, position writes, offsets, pivots, rotation, reparenting and the
 * change to a RectTransform. Each test gets its own UiScene at 1280×720, where one canvas unit is
 * one pixel until Resize is called.
 */
namespace Coilclash.Engine.Tests.UI;

public class RectTransformLayoutTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class per test, so resizes and added elements
    /// do not carry over to the next one. Dispose ends the game behind the scene.
    /// </summary>
    readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    // The factor a 1280×720 reference at match 0.5 gives: the geometric mean of the two ratios.
    static readonly Dictionary<(int, int), float> _scales = new()
    {
        [(800, 600)] = 0.72168784f,
        [(1280, 720)] = 1f,
        [(1920, 1080)] = 1.5f,
        [(3840, 2160)] = 3f,
    };

    /// <summary>
    /// Anchors and pivot are fractions, while AnchoredPosition and SizeDelta are canvas units. That
    /// is why an Expected function multiplies offsets and sizes by s but takes anchor fractions
    /// directly from w and h. SizeDelta is added to the span between the anchors, so a negative
    /// value insets a stretched element.
    /// </summary>
    sealed record LayoutCase(
        Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta,
        Func<float, float, float, (Vector2 Min, Vector2 Max)> Expected);

    // Expected screen bounds from the window width w, height h and scale factor s.
    static readonly Dictionary<string, LayoutCase> _cases = new()
    {
        ["centred"] = new(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200f, 100f),
            (w, h, s) => (new(w / 2 - 100 * s, h / 2 - 50 * s), new(w / 2 + 100 * s, h / 2 + 50 * s))),
        ["top-right corner"] = new(new(1f), new(1f), new(1f), new(-10f, -20f), new(100f, 50f),
            (w, h, s) => (new(w - 110 * s, h - 70 * s), new(w - 10 * s, h - 20 * s))),
        ["bottom-left anchor, centre pivot"] = new(Vector2.Zero, Vector2.Zero, new(0.5f), new(60f, 40f), new(100f, 50f),
            (w, h, s) => (new(10 * s, 15 * s), new(110 * s, 65 * s))),
        ["stretched with insets"] = new(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40f, -20f),
            (w, h, s) => (new(20 * s, 10 * s), new(w - 20 * s, h - 10 * s))),
        ["top bar"] = new(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 80f),
            (w, h, s) => (new(0f, h - 80 * s), new(w, h))),
        ["left column"] = new(Vector2.Zero, new(0f, 1f), new(0f, 0.5f), new(30f, 0f), new(120f, -100f),
            (w, h, s) => (new(30 * s, 50 * s), new(150 * s, h - 50 * s))),
        ["anchors inside, top-left pivot"] = new(new(0.25f, 0.75f), new(0.25f, 0.75f), new(0f, 1f), new(5f, -5f), new(40f, 20f),
            (w, h, s) => (new(0.25f * w + 5 * s, 0.75f * h - 25 * s), new(0.25f * w + 45 * s, 0.75f * h - 5 * s))),
    };

    /// <summary>
    /// Crosses each layout with each window, 7 × 4 = 28 rows. A row carries only the case name,
    /// which the tests look up in _cases, so a new entry in either dictionary is tested without
    /// further changes. A new window size needs its factor at match 0.5.
    /// </summary>
    public static TheoryData<string, int, int> LayoutCases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in _cases.Keys)
        {
            foreach (var (w, h) in _scales.Keys) data.Add(name, w, h);
        }
        return data;
    }

    /// <summary>
    /// Builds the element for a case under the given parent. Adding the Image is what provides the
    /// RectTransform, so the component has to come before the layout values are set.
    /// </summary>
    RectTransform Place(string caseName, Transform parent)
    {
        var c = _cases[caseName];
        var rect = new GameObject(caseName, parent).AddComponent<Image>().rectTransform;
        rect.anchorMin = c.AnchorMin;
        rect.anchorMax = c.AnchorMax;
        rect.pivot = c.Pivot;
        rect.anchoredPosition = c.AnchoredPosition;
        rect.sizeDelta = c.SizeDelta;
        return rect;
    }

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void World_corners_Should_follow_anchors_pivot_and_size_at_every_window_size(string caseName, int width, int height)
    {
        // The window has its final size before the element exists, so this covers a first layout.
        // For "top-right corner" at 1920×1080 the factor is 1.5, which gives (1920 - 165, 1080 -
        // 105) = (1755, 975) to (1905, 1050).
        _ui.Resize(width, height);
        var rect = Place(caseName, _ui.Canvas.transform);
        var (min, max) = _cases[caseName].Expected(width, height, _scales[(width, height)]);
        UiAssert.Bounds(min, max, rect, tolerance: 0.02f);
    }

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void A_resize_Should_keep_the_layout_values_and_lay_the_element_out_for_the_new_window(string caseName, int width, int height)
    {
        // Here the element is placed before the resize, the reverse of the test above, so its
        // layout has to be worked out a second time.
        var rect = Place(caseName, _ui.Canvas.transform);
        // Reading rect and stepping a frame make the element go through a layout at the old size.
        // If a result from then were kept, the bounds below would be wrong for the windows of
        // another size.
        _ = rect.rect; // laid out at 1280×720 first
        _ui.Game.Step();

        _ui.Resize(width, height);
        var c = _cases[caseName];
        // Compared exactly, without a tolerance: a resize may change where the element is drawn
        // but must leave the stored values untouched.
        Assert.Equal(c.AnchoredPosition, rect.anchoredPosition);
        Assert.Equal(c.SizeDelta, rect.sizeDelta);
        var (min, max) = c.Expected(width, height, _scales[(width, height)]);
        UiAssert.Bounds(min, max, rect, tolerance: 0.02f);
    }

    /// <summary>
    /// At match 0 the factor is the width ratio, 800 / 1280 = 0.625; at match 1 it is the height
    /// ratio, 600 / 720 = 0.8333. At 0.5 it is the square root of their product, so 2560×720 gives
    /// √(2 × 1) = 1.4142.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0.5f, 0.72168784f)]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(3840, 2160, 0.5f, 3f)]
    [InlineData(800, 600, 0f, 0.625f)]
    [InlineData(800, 600, 1f, 0.8333333f)]
    [InlineData(2560, 720, 0.5f, 1.4142135f)]
    public void The_canvas_Should_cover_the_window_scaled_by_the_scaler(int width, int height, float match, float expectedScale)
    {
        _ui.Resize(width, height);
        var scaler = _ui.Canvas.GetComponent<CanvasScaler>()!;
        // No frame is stepped between this write and the reads below, so the new match value must
        // take effect as soon as the factor is read.
        scaler.matchWidthOrHeight = match;

        UiAssert.Close(expectedScale, scaler.scaleFactor, 1e-5f);
        UiAssert.Close(expectedScale, _ui.Canvas.scaleFactor, 1e-5f);
        var root = _ui.Canvas.rectTransform;
        UiAssert.Close(new Vector3(width / 2f, height / 2f, 0f), root.position);
        UiAssert.Close(new Vector3(expectedScale, expectedScale, expectedScale), root.lossyScale, 1e-5f);
        // The canvas measures its own size in units, window divided by factor: 800×600 at 0.625 is
        // 1280×960 units. Multiplied by the root's scale this is the full window again, which the
        // bounds check confirms.
        UiAssert.Close(new Vector2(width, height) / expectedScale, root.rect.size, 0.01f);
        UiAssert.Bounds(Vector2.Zero, new Vector2(width, height), root);

        // A text of size 20 in an element of this canvas is drawn 20 × the factor pixels high.
        var label = new GameObject("label", root).AddComponent<Text>();
        UiAssert.Close(expectedScale, label.rectTransform.GetScreenScale(), 1e-5f);
    }

    [Fact]
    public void Without_a_scaler_the_canvas_Should_be_the_window_in_pixels()
    {
        _ui.Resize(1920, 1080);
        // This is a second canvas beside the scene's own, which keeps its scaler and is used again
        // further down.
        var canvas = _ui.CreateCanvas("plain", scaler: false);
        var rect = _ui.AddImage("square", new Rect(100f, 50f, 10f, 10f), canvas.transform).rectTransform;
        Assert.Equal(1f, canvas.scaleFactor);
        UiAssert.Close(new Vector2(1920f, 1080f), canvas.rectTransform.rect.size);
        UiAssert.Bounds(new Vector2(100f, 50f), new Vector2(110f, 60f), rect);

        // Removing the scaler's effect later takes effect on the next read.
        var scaled = _ui.Canvas.GetComponent<CanvasScaler>()!;
        // At 1920×1080 the scaler had given 1.5, so a scale of 1 shows that a disabled scaler no
        // longer counts.
        scaled.enabled = false;
        UiAssert.Close(new Vector3(1f), _ui.Canvas.rectTransform.lossyScale);
    }

    [Fact]
    public void Nested_stretched_panels_Should_follow_a_resize_down_the_tree()
    {
        var panel = new GameObject("panel", _ui.Canvas.transform).AddComponent<Image>().rectTransform;
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = Vector2.One;
        // With fully stretched anchors the offsets are insets, so the panel runs from (100, 100)
        // to (1180, 620) at the starting size.
        panel.offsetMin = new Vector2(100f, 100f);
        panel.offsetMax = new Vector2(-100f, -100f);
        var inner = new GameObject("inner", panel).AddComponent<Image>().rectTransform;
        inner.anchorMin = new Vector2(0.5f, 0f);
        inner.anchorMax = new Vector2(1f, 1f);
        // A zero size delta makes the element fill exactly the span of its anchors, here the right
        // half of the panel: x from 100 + 1080 / 2 = 640 to 1180.
        inner.sizeDelta = Vector2.Zero;
        var badge = new GameObject("badge", inner).AddComponent<Image>().rectTransform;
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.One;
        badge.anchoredPosition = Vector2.Zero;
        badge.sizeDelta = new Vector2(20f, 20f);

        UiAssert.Bounds(new Vector2(640f, 100f), new Vector2(1180f, 620f), inner);
        UiAssert.Bounds(new Vector2(1160f, 600f), new Vector2(1180f, 620f), badge);

        _ui.Resize(3840, 2160); // scale 3: the canvas is still 1280×720 units
        UiAssert.Bounds(new Vector2(1920f, 300f), new Vector2(3540f, 1860f), inner);
        UiAssert.Bounds(new Vector2(3480f, 1800f), new Vector2(3540f, 1860f), badge);

        _ui.Resize(2560, 720); // wider: the canvas grows to 1810 units wide, 509 high
        float s = 1.4142135f;
        // The left edge stays at half the window, 1280, because the panel's two equal insets
        // cancel out at its middle. The other edges move in by 100 × 1.4142 ≈ 141.4 pixels, so the
        // right edge is at about 2418.6.
        UiAssert.Bounds(new Vector2(1280f, 100f * s), new Vector2(2560f - 100f * s, 720f - 100f * s), inner, 0.05f);
        Assert.Equal(Vector2.Zero, badge.anchoredPosition);
    }

    [Fact]
    public void Setting_the_position_Should_move_the_element_and_rewrite_its_anchored_position()
    {
        var rect = _ui.AddImage("slider", new Rect(0f, 0f, 100f, 40f)).rectTransform;
        // Anchor and pivot both sit at the top left, so the anchored position is the distance from
        // the window's top-left corner, with y negative going down.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);

        // A world position is turned back into an anchored one: y becomes 500 - 720 = -220. The
        // pivot is the top edge, so the 40-unit-high element reaches down to 460.
        rect.position = new Vector3(300f, 500f, 0f);
        UiAssert.Close(new Vector2(300f, -220f), rect.anchoredPosition);
        UiAssert.Bounds(new Vector2(300f, 460f), new Vector2(400f, 500f), rect);

        // The canvas centre is (640, 360), so the world position becomes (650, 380) and the
        // anchored y 380 - 720 = -340.
        rect.localPosition = new Vector3(10f, 20f, 0f); // relative to the canvas centre
        UiAssert.Close(new Vector2(650f, 380f), new Vector2(rect.position.X, rect.position.Y));
        UiAssert.Close(new Vector2(650f, -340f), rect.anchoredPosition);

        // The anchored position is what survives the resize. The world position follows from it at
        // factor 1.5: 650 × 1.5 = 975 across and 340 × 1.5 = 510 down from the top.
        _ui.Resize(1920, 1080);
        UiAssert.Close(new Vector2(650f, -340f), rect.anchoredPosition);
        UiAssert.Close(new Vector2(975f, 1080f - 510f), new Vector2(rect.position.X, rect.position.Y));

        // Sliding a panel by screen pixels moves it by the scaled amount in layout units.
        rect.position += new Vector3(150f, 0f, 0f);
        // 150 pixels divided by 1.5 are 100 units, so x goes from 650 to 750.
        UiAssert.Close(new Vector2(750f, -340f), rect.anchoredPosition);
    }

    [Fact]
    public void Offsets_edges_and_sizes_Should_set_the_rectangle_as_described()
    {
        var rect = new GameObject("panel", _ui.Canvas.transform).AddComponent<Image>().rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(10f, 20f);
        rect.offsetMax = new Vector2(-30f, -40f);
        UiAssert.Bounds(new Vector2(10f, 20f), new Vector2(1250f, 680f), rect);
        UiAssert.Close(new Vector2(10f, 20f), rect.offsetMin);
        UiAssert.Close(new Vector2(-30f, -40f), rect.offsetMax);
        // The size delta is offsetMax minus offsetMin: (-30 - 10, -40 - 20) = (-40, -60).
        UiAssert.Close(new Vector2(-40f, -60f), rect.sizeDelta);

        // The anchors still span the full width here, so the requested 300 has to come out as the
        // final width and not as an amount added to the parent's 1280.
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300f);
        UiAssert.Close(300f, rect.rect.width);

        // Each call settles one axis only, so a left or right edge needs a top or bottom one
        // beside it. From the top, 720 - 25 = 695 is the upper edge and 695 - 60 = 635 the lower.
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 15f, 200f);
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 25f, 60f);
        UiAssert.Bounds(new Vector2(15f, 635f), new Vector2(215f, 695f), rect);
        // Switching to the opposite edges shows that nothing of the earlier inset lingers: the
        // right edge is 1280 - 5 = 1275 and the left one 1275 - 50 = 1225.
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Right, 5f, 50f);
        rect.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Bottom, 0f, 10f);
        UiAssert.Bounds(new Vector2(1225f, 0f), new Vector2(1275f, 10f), rect);
    }

    [Fact]
    public void Changing_the_pivot_or_anchors_Should_keep_the_anchored_position()
    {
        var rect = _ui.AddImage("box", new Rect(100f, 100f, 100f, 100f)).rectTransform;
        // The pivot is the point that the anchored position places. Moving it from the corner to
        // the centre keeps (100, 100) and shifts the box by half its size.
        rect.pivot = new Vector2(0.5f, 0.5f);
        UiAssert.Close(new Vector2(100f, 100f), rect.anchoredPosition);
        UiAssert.Bounds(new Vector2(50f, 50f), new Vector2(150f, 150f), rect);

        // The same offset now counts from the top-right corner, so the centre lands at (1280 +
        // 100, 720 + 100) = (1380, 820), outside the window.
        rect.anchorMin = rect.anchorMax = Vector2.One;
        UiAssert.Close(new Vector2(100f, 100f), rect.anchoredPosition);
        UiAssert.Bounds(new Vector2(1330f, 770f), new Vector2(1430f, 870f), rect);
    }

    [Fact]
    public void World_corners_Should_turn_and_scale_with_the_element()
    {
        var rect = _ui.AddImage("bar", new Rect(0f, 0f, 100f, 20f)).rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.localRotation = Quaternion.Euler(0f, 0f, 90f);
        rect.localScale = new Vector3(2f, 2f, 1f);

        Span<Vector3> corners = stackalloc Vector3[4];
        // The order is bottom-left, top-left, top-right, bottom-right as seen by the element
        // itself, so after a rotation corner 0 need not be the lowest or leftmost on screen.
        rect.GetWorldCorners(corners);
        // Turned a quarter to the left around the window centre: the bar now points up, twice as long.
        UiAssert.Close(new Vector3(660f, 360f, 0f), corners[0]);
        // The local top-left corner (0, 10) is doubled to (0, 20), and the quarter turn maps (x,
        // y) to (-y, x), giving (-20, 0) from the centre (640, 360).
        UiAssert.Close(new Vector3(620f, 360f, 0f), corners[1]);
        UiAssert.Close(new Vector3(620f, 560f, 0f), corners[2]);
        UiAssert.Close(new Vector3(660f, 560f, 0f), corners[3]);
        // Four corners do not fit in three places. The short buffer is made inside the lambda
        // because a span local cannot be captured by one.
        Assert.Throws<ArgumentException>(() => rect.GetWorldCorners(new Vector3[3]));
    }

    [Fact]
    public void SetParent_Should_keep_the_place_on_screen_or_the_anchored_position_as_asked()
    {
        var left = _ui.AddImage("left", new Rect(0f, 0f, 400f, 400f)).rectTransform;
        var right = _ui.AddImage("right", new Rect(600f, 100f, 400f, 400f)).rectTransform;
        var item = _ui.AddImage("item", new Rect(10f, 10f, 50f, 50f), left).rectTransform;
        UiAssert.Bounds(new Vector2(10f, 10f), new Vector2(60f, 60f), item);

        // Staying in place on screen means rewriting the anchored position against the new
        // parent's corner at (600, 100): (10 - 600, 10 - 100) = (-590, -90).
        item.SetParent(right, worldPositionStays: true);
        UiAssert.Bounds(new Vector2(10f, 10f), new Vector2(60f, 60f), item);
        UiAssert.Close(new Vector2(-590f, -90f), item.anchoredPosition);

        // With false the numbers are kept instead, so the element jumps to (-590, -90) from the
        // corner of its old parent.
        item.SetParent(left, worldPositionStays: false);
        UiAssert.Close(new Vector2(-590f, -90f), item.anchoredPosition);
        UiAssert.Bounds(new Vector2(-590f, -90f), new Vector2(-540f, -40f), item);
    }

    [Fact]
    public void A_UI_component_Should_give_even_an_inactive_object_a_rect_transform_keeping_its_place()
    {
        var go = new GameObject("late", _ui.Canvas.transform);
        go.SetActive(false);
        go.transform.position = new Vector3(200f, 300f, 0f);
        // The child exists before the Image is added, so the last check on it shows that its
        // parent link leads to the object's RectTransform as well.
        var child = new GameObject("child", go.transform);

        var image = go.AddComponent<Image>();
        var rect = Assert.IsType<RectTransform>(go.transform);
        Assert.Same(rect, image.rectTransform);
        UiAssert.Close(new Vector3(200f, 300f, 0f), rect.position);
        // Measured from the canvas centre: (200 - 640, 300 - 360) = (-440, -60).
        UiAssert.Close(new Vector2(-440f, -60f), rect.anchoredPosition);
        Assert.Same(rect, child.transform.parent);

        // A Canvas brings a RectTransform too, here on an object made as a template.
        var template = GameObject.CreateTemplate("Screen");
        template.AddComponent<Canvas>();
        Assert.IsType<RectTransform>(template.transform);
    }
}
