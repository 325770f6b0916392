/*
 * Tests which canvases and graphics are drawn and in what order, and where canvases land on the
 * screen. The order tests build small trees in the shared UiScene, change them by enabling,
 * activating, reparenting or destroying, and read the order again after each group of changes. The
 * placement tests compare screen corners, positions and scales with values worked out from the
 * camera or the window. No frame is stepped explicitly between a change and its check, so the
 * results have to be up to date when asked for.
 */
namespace Coilclash.Engine.Tests.UI;

public class CanvasTests : IDisposable
{
    readonly UiScene _ui = new();

    public void Dispose() => _ui.Dispose();

    static string[] Names(ReadOnlySpan<Graphic> graphics)
    {
        var names = new string[graphics.Length];
        for (int i = 0; i < graphics.Length; i++) names[i] = graphics[i].name;
        return names;
    }

    /// <summary>
    /// The static call fills the list it is given with root canvases only. The scene's own canvas
    /// shows up in the result as "Canvas".
    /// </summary>
    static string[] RootCanvasNames()
    {
        var canvases = new List<Canvas>();
        Canvas.GetRootCanvasesInDrawOrder(canvases);
        return canvases.Select(c => c.name).ToArray();
    }

    [Fact]
    public void Root_canvases_Should_be_drawn_world_labels_first_then_by_sorting_order_then_by_creation()
    {
        var hud = _ui.CreateCanvas("Hud", sortingOrder: 5);
        var popup = _ui.CreateCanvas("Popup", sortingOrder: 5);
        _ui.CreateCanvas("Background", sortingOrder: -3);
        // The highest sorting order here, yet it is expected first: a world-space canvas is drawn
        // before the screen canvases whatever its number.
        var label = _ui.CreateCanvas("Label", sortingOrder: 100);
        label.renderMode = RenderMode.WorldSpace;
        var nested = new GameObject("Nested", hud.transform).AddComponent<Canvas>();
        nested.sortingOrder = 50;

        // After Label come the screen canvases by number, -3 first. Hud and Popup tie at 5, so the
        // earlier created Hud goes first. Nested is missing because it is drawn as part of Hud.
        Assert.Equal(["Label", "Background", "Canvas", "Hud", "Popup"], RootCanvasNames());
        Assert.False(nested.isRootCanvas);
        Assert.Same(hud, nested.rootCanvas);

        // With its parent canvas off, the nested canvas stands on its own; a disabled canvas is not drawn.
        hud.enabled = false;
        popup.gameObject.SetActive(false);
        Assert.True(nested.isRootCanvas);
        // Nested now counts as a root with its own order of 50, so it comes after Canvas. Hud is
        // disabled and Popup inactive, so both drop out.
        Assert.Equal(["Label", "Background", "Canvas", "Nested"], RootCanvasNames());
    }

    [Fact]
    public void Graphics_Should_be_listed_parents_first_in_sibling_order_and_follow_changes()
    {
        var panel = _ui.AddImage("panel", new Rect(0f, 0f, 500f, 500f));
        var title = new GameObject("title", panel.transform).AddComponent<Text>();
        var icon = _ui.AddImage("icon", new Rect(0f, 0f, 10f, 10f), panel.transform);
        var footer = _ui.AddImage("footer", new Rect(0f, 0f, 10f, 10f));
        var inner = new GameObject("inner", panel.transform).AddComponent<Canvas>();
        var innerImage = _ui.AddImage("innerImage", new Rect(0f, 0f, 10f, 10f), inner.transform);

        // innerImage stands where its nested canvas sits among panel's children, after icon, and
        // still before footer, which is panel's sibling.
        Assert.Equal(["panel", "title", "icon", "innerImage", "footer"], Names(_ui.Canvas.GetGraphicsInDrawOrder()));

        icon.gameObject.SetActive(false);
        title.enabled = false;
        Assert.Equal(["panel", "innerImage", "footer"], Names(_ui.Canvas.GetGraphicsInDrawOrder()));

        inner.enabled = false; // a disabled nested canvas hides what it holds
        Assert.Equal(["panel", "footer"], Names(_ui.Canvas.GetGraphicsInDrawOrder()));

        // footer becomes panel's last child, behind icon. inner is still disabled, so innerImage
        // stays out of the next list.
        footer.rectTransform.SetParent(panel.rectTransform, worldPositionStays: false);
        icon.gameObject.SetActive(true);
        Assert.Equal(["panel", "icon", "footer"], Names(_ui.Canvas.GetGraphicsInDrawOrder()));

        icon.transform.SetAsLastSibling(); // to the front
        Assert.Equal(["panel", "footer", "icon"], Names(_ui.Canvas.GetGraphicsInDrawOrder()));

        // footer was moved under panel above, so destroying panel takes the whole tree along and
        // leaves the canvas with nothing to draw.
        EngineObject.DestroyImmediate(panel.gameObject);
        Assert.Empty(Names(_ui.Canvas.GetGraphicsInDrawOrder()));
    }

    [Fact]
    public void Canvases_Should_be_listed_in_the_registry_only_while_enabled()
    {
        // Fetched once and asked again after each change, so the collection has to follow the
        // canvases as they come and go.
        var canvases = _ui.Game.Context.Registry.Of<Canvas>();
        var popup = _ui.CreateCanvas("Popup");
        Assert.True(canvases.Contains(popup));
        popup.enabled = false;
        Assert.False(canvases.Contains(popup));
        // Enabled again first, so that the last check fails the lookup through the inactive object
        // alone.
        popup.enabled = true;
        popup.gameObject.SetActive(false);
        Assert.False(canvases.Contains(popup));
    }

    [Fact]
    public void A_world_space_label_Should_face_the_screen_at_its_anchor_and_hide_behind_the_camera()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 10f, -10f);
        camera.transform.LookAt(Vector3.zero);
        var head = new GameObject("head");
        var label = new GameObject("name", head.transform).AddComponent<Canvas>();
        label.renderMode = RenderMode.WorldSpace;
        label.transform.localPosition = new Vector3(0f, 1f, 0f);
        label.rectTransform.sizeDelta = new Vector2(100f, 20f);
        var text = new GameObject("text", label.transform).AddComponent<Text>();
        // Anchors from zero to one with no extra size stretch the text over the whole label, so
        // its corners are those of the 100 by 20 label.
        text.rectTransform.anchorMin = Vector2.Zero;
        text.rectTransform.anchorMax = Vector2.One;
        text.rectTransform.sizeDelta = Vector2.Zero;

        Span<Vector2> corners = stackalloc Vector2[4];
        head.transform.position = new Vector3(3f, 0f, 2f);
        // The head at (3, 0, 2) plus the label's local offset (0, 1, 0) gives (3, 1, 2). The
        // corners should lie 50 and 10 pixels either side of that projected point, half the
        // label's size.
        Vector3 expected = camera.WorldToScreenPoint(new Vector3(3f, 1f, 2f));
        Assert.True(text.rectTransform.TryGetScreenCorners(corners));
        UiAssert.Close(new Vector2(expected.X - 50f, expected.Y - 10f), corners[0], 0.05f);
        UiAssert.Close(new Vector2(expected.X + 50f, expected.Y + 10f), corners[2], 0.05f);

        // A screen scaler on the label scales it with the window; the label's pixel scale multiplies that.
        _ui.Resize(1920, 1080);
        label.gameObject.AddComponent<CanvasScaler>();
        label.pixelScale = 0.5f;
        Assert.True(label.TryGetScreenPlacement(out _, out float scale));
        // The test below finds a screen canvas centred at 640, 360, which means a window of 1280
        // by 720. Growing it to 1920 by 1080 scales by 1.5, and 1.5 * 0.5 = 0.75.
        UiAssert.Close(0.75f, scale, 1e-4f);

        // From the camera at (0, 10, -10) the label, now at (0, 1, -20), is offset by (0, -9,
        // -10). Along the view direction (0, -1, 1) that is 9 - 10 = -1, just behind the camera,
        // so there are no corners to give.
        head.transform.position = new Vector3(0f, 0f, -20f);
        Assert.False(text.rectTransform.TryGetScreenCorners(corners));
        EngineObject.DestroyImmediate(camera.gameObject);
        // Back at a place that was visible before, so the failure can only come from the missing
        // camera.
        head.transform.position = new Vector3(3f, 0f, 2f);
        Assert.False(label.TryGetScreenPlacement(out _, out _));
    }

    [Fact]
    public void A_screen_canvas_under_a_moved_parent_Should_still_cover_the_window()
    {
        var holder = new GameObject("screens");
        holder.transform.position = new Vector3(50f, -20f, 3f);
        holder.transform.localScale = new Vector3(2f, 2f, 2f);
        var canvas = _ui.CreateCanvas("Menu");
        canvas.transform.SetParent(holder.transform, worldPositionStays: false);
        var corner = _ui.AddImage("corner", new Rect(0f, 0f, 10f, 10f), canvas.transform).rectTransform;

        // The holder's offset and its scale of 2 must not show: the canvas stays at the window's
        // centre with a scale of 1.
        UiAssert.Close(new Vector3(640f, 360f, 0f), canvas.transform.position);
        UiAssert.Close(new Vector3(1f), canvas.transform.lossyScale, 1e-4f);
        UiAssert.Bounds(Vector2.Zero, new Vector2(10f, 10f), corner);

        // The parent is moved and turned once more after the canvas has joined it, so the canvas
        // must hold its place against later changes too, not just at the moment of attaching.
        holder.transform.position = new Vector3(-300f, 80f, 0f);
        holder.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
        UiAssert.Bounds(Vector2.Zero, new Vector2(10f, 10f), corner, 0.05f);
    }
}
