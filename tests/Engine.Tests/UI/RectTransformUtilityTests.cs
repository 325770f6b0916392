/*
 * Checks the way back from a screen point to an element: which local point it maps to, and whether
 * it hits the rectangle. The first tests share the element made by Box on a screen canvas at scale
 * 1.5, once upright and once turned. The last test builds a world-space label in front of a
 * camera, and compares its drawn corners with the points that hit it. Mapping and hit testing are
 * separate questions, since a point outside a rectangle can still have a local position.
 */
namespace Coilclash.Engine.Tests.UI;

public class RectTransformUtilityTests : IDisposable
{
    readonly UiScene _ui = new(1920, 1080);

    public void Dispose() => _ui.Dispose();

    // A 200×100 box centred at (400, 300) canvas units: (600, 450) on a 1920×1080 screen (scale 1.5).
    RectTransform Box()
    {
        var rect = new GameObject("box", _ui.Canvas.transform).AddComponent<Image>().rectTransform;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = new Vector2(400f, 300f);
        rect.sizeDelta = new Vector2(200f, 100f);
        return rect;
    }

    /// <summary>
    /// On screen the box covers x 450 to 750 and y 375 to 525. The lower-left edges count as
    /// inside, while x = 750 on the right edge does not. The local point is the distance from the
    /// pivot divided by 1.5, so (749, 524) gives (149 / 1.5, 74 / 1.5) = (99.33, 49.33). Mapping
    /// succeeds for the outside rows too.
    /// </summary>
    [Theory]
    [InlineData(600f, 450f, 0f, 0f, true)]
    [InlineData(450f, 375f, -100f, -50f, true)]
    [InlineData(749f, 524f, 99.33f, 49.33f, true)]
    [InlineData(750f, 450f, 100f, 0f, false)]
    [InlineData(300f, 450f, -200f, 0f, false)]
    [InlineData(600f, 600f, 0f, 100f, false)]
    public void A_screen_point_Should_map_to_the_local_point_relative_to_the_pivot(float x, float y, float localX, float localY, bool inside)
    {
        var rect = Box();
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(x, y), null, out var local));
        UiAssert.Close(new Vector2(localX, localY), local, 0.01f);
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(x, y), null));
    }

    [Fact]
    public void A_turned_rectangle_Should_be_hit_where_it_is_drawn()
    {
        var rect = Box();
        rect.localRotation = Quaternion.Euler(0f, 0f, 90f); // now 100 wide, 200 high (×1.5 on screen)
        // Turned, the box reaches 75 pixels sideways and 150 up from (600, 450). A point 140 up is
        // now a hit and one 120 to the right a miss; the upright box would give the opposite
        // answers.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(600f, 590f), null));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(720f, 450f), null));
        // 150 pixels up the screen is 100 units along the element's own x axis, because that axis
        // now points up.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(600f, 600f), null, out var local));
        UiAssert.Close(new Vector2(100f, 0f), local, 0.01f);

        rect.localRotation = Quaternion.Euler(0f, 90f, 0f); // edge-on: no point falls on it
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(600f, 450f), null, out _));
    }

    [Fact]
    public void A_world_space_label_Should_map_screen_points_as_it_is_drawn()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        var head = new GameObject("head");
        // Ten units straight ahead of the camera, so the label lands in the middle of the screen.
        // The small scale and the 40° turn must not affect its drawn size, which comes from
        // pixelScale.
        head.transform.position = new Vector3(0f, 0f, 10f);
        head.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        head.transform.rotation = Quaternion.Euler(0f, 40f, 0f);
        var labelObject = new GameObject("label", head.transform);
        var label = labelObject.AddComponent<Canvas>();
        label.renderMode = RenderMode.WorldSpace;
        label.pixelScale = 2f;
        label.rectTransform.sizeDelta = new Vector2(120f, 30f);
        var flag = new GameObject("flag", labelObject.transform).AddComponent<Image>().rectTransform;
        flag.anchorMin = flag.anchorMax = new Vector2(0f, 0.5f);
        flag.pivot = new Vector2(0f, 0.5f);
        flag.anchoredPosition = Vector2.zero;
        flag.sizeDelta = new Vector2(20f, 20f);

        // The label's pivot is at the screen centre; its flag sits at its left end, 2 pixels a unit.
        Assert.True(label.TryGetScreenPlacement(out var at, out float scale));
        UiAssert.Close(new Vector2(960f, 540f), at);
        Assert.Equal(2f, scale);
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(flag.TryGetScreenCorners(corners));
        // The label is 120 × 2 = 240 pixels wide around x = 960, so its left end is at 840. The
        // flag is 40 pixels square and centred on y = 540.
        UiAssert.Close(new Vector2(840f, 520f), corners[0], 0.05f);
        UiAssert.Close(new Vector2(880f, 560f), corners[2], 0.05f);
        UiAssert.Close(2f, flag.GetScreenScale(), 1e-3f);

        // x = 850 is 10 pixels from the flag's left-edge pivot, which is 5 units at 2 pixels a
        // unit.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(flag, new Vector2(850f, 540f), camera, out var local));
        UiAssert.Close(new Vector2(5f, 0f), local, 0.05f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(flag, new Vector2(850f, 540f), null));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(flag, new Vector2(900f, 540f), null));

        // Placement, corners and point mapping must all report failure here, rather than return a
        // mirrored position.
        head.transform.position = new Vector3(0f, 0f, -3f); // behind the camera: not on the screen
        Assert.False(label.TryGetScreenPlacement(out _, out _));
        Assert.False(flag.TryGetScreenCorners(corners));
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(flag, new Vector2(850f, 540f), null, out _));
    }
}
