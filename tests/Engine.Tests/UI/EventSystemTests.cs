/*
 * Tests which object the pointer hits and which events follow from it. The hit tests lay out
 * overlapping images and ask the event system's Raycast directly. The event tests put a
 * PointerRecorder on the objects, script the pointer and run frames, then compare the shared
 * _events list, which keeps the order across objects. Because that list grows through a test,
 * later assertions repeat the earlier entries unless it is cleared.
 */
namespace Coilclash.Engine.Tests.UI;

public class EventSystemTests : IDisposable
{
    readonly UiScene _ui = new();
    readonly List<string> _events = new();

    public void Dispose() => _ui.Dispose();

    static readonly Vector2 _inside = new(150f, 150f);
    /// <summary>
    /// Covers 100 to 200 on both axes, so _inside is its centre.
    /// </summary>
    static readonly Rect _square = new(100f, 100f, 100f, 100f);

    [Fact]
    public void The_topmost_graphic_Should_be_hit_by_sorting_order_first_then_by_drawing_order()
    {
        var front = _ui.CreateCanvas("front", sortingOrder: 10);
        var back = _ui.CreateCanvas("back", sortingOrder: -1);
        var onFront = _ui.AddImage("onFront", _square, front.transform);
        _ui.AddImage("onBack", _square, back.transform);
        var first = _ui.AddImage("first", _square);
        var second = _ui.AddImage("second", _square);
        // The rectangle is relative to the parent, so this child covers first exactly.
        var child = _ui.AddImage("child", new Rect(0f, 0f, 100f, 100f), first.transform);

        Assert.Same(onFront.gameObject, _ui.EventSystem.Raycast(_inside));
        // This puts front below back at -1 and below the scene's own canvas. There second wins: it
        // is a later sibling of first, so it also lies over first's child, although that was
        // created after it.
        front.sortingOrder = -5;
        Assert.Same(second.gameObject, _ui.EventSystem.Raycast(_inside));
        second.gameObject.SetActive(false);
        Assert.Same(child.gameObject, _ui.EventSystem.Raycast(_inside)); // children draw over their parent
        // One pixel left of the squares' edge at 100.
        Assert.Null(_ui.EventSystem.Raycast(new Vector2(99f, 150f)));
    }

    [Theory]
    [InlineData("raycastTarget off")]
    [InlineData("object inactive")]
    [InlineData("graphic disabled")]
    [InlineData("ray caster disabled")]
    [InlineData("canvas disabled")]
    [InlineData("canvas group lets through")]
    [InlineData("world-space canvas")]
    public void The_pointer_Should_pass_through_what_does_not_take_it(string why)
    {
        var below = _ui.AddImage("below", _square);
        var topCanvas = _ui.CreateCanvas("top", sortingOrder: 1);
        var top = _ui.AddImage("top", _square, topCanvas.transform);
        // Checked before the change, because a hit on below proves something only if top took the
        // pointer until then.
        Assert.Same(top.gameObject, _ui.EventSystem.Raycast(_inside));

        switch (why)
        {
            case "raycastTarget off": top.raycastTarget = false; break;
            case "object inactive": top.gameObject.SetActive(false); break;
            case "graphic disabled": top.enabled = false; break;
            case "ray caster disabled": topCanvas.GetComponent<GraphicRaycaster>()!.enabled = false; break;
            case "canvas disabled": topCanvas.enabled = false; break;
            case "canvas group lets through": topCanvas.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "world-space canvas": topCanvas.renderMode = RenderMode.WorldSpace; break;
        }

        Assert.Same(below.gameObject, _ui.EventSystem.Raycast(_inside));
    }

    [Fact]
    public void A_non_blocking_group_inside_a_panel_Should_only_free_its_own_subtree()
    {
        var panel = _ui.AddImage("panel", new Rect(0f, 0f, 400f, 400f));
        var group = new GameObject("group", panel.transform);
        // Set on the group's object only: decoration lies over panel at the tested point but lets
        // the pointer through to it, while panel, above the group in the tree, still takes hits.
        group.AddComponent<CanvasGroup>().blocksRaycasts = false;
        _ui.AddImage("decoration", _square, group.transform);
        var icon = _ui.AddImage("icon", new Rect(300f, 300f, 50f, 50f));

        Assert.Same(panel.gameObject, _ui.EventSystem.Raycast(_inside));
        // icon lies over panel as its later sibling and outside the group, so it is hit as usual.
        Assert.Same(icon.gameObject, _ui.EventSystem.Raycast(new Vector2(320f, 320f)));
    }

    [Fact]
    public void A_click_Should_send_down_up_and_click_to_the_first_handler_upwards()
    {
        var button = _ui.AddImage("button", _square);
        // Within the button's square the label covers x 110 to 190 and y 110 to 140, so the press
        // at (130, 125) lands on it.
        var label = _ui.AddImage("label", new Rect(10f, 10f, 80f, 30f), button.transform);
        // Only the button gets a recorder. The label handles no events, so they have to travel up
        // to its parent.
        var recorder = PointerRecorder.On(button, _events);

        _ui.Pointer.Press(new Vector2(130f, 125f));
        _ui.Game.Step();
        Assert.Equal(["button.Enter", "button.Down"], _events);
        Assert.Same(button.gameObject, recorder.LastPointerPress);
        Assert.Equal(new Vector2(130f, 125f), recorder.LastPressPosition);
        Assert.Same(label.gameObject, recorder.LastData!.pointerEnter); // the hit is the label; the button handles it
        Assert.True(recorder.LastData.eligibleForClick);

        _ui.Pointer.Release();
        _ui.Game.Step();
        Assert.Equal(["button.Enter", "button.Down", "button.Up", "button.Click"], _events);
        // LastData refers to the event data object itself, not to a snapshot, so it shows that the
        // pressed object was forgotten once the click was over.
        Assert.Null(recorder.LastData.pointerPress);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_Should_send_up_but_no_click()
    {
        var a = _ui.AddImage("a", _square);
        var b = _ui.AddImage("b", new Rect(300f, 100f, 100f, 100f));
        PointerRecorder.On(a, _events);
        PointerRecorder.On(b, _events);

        // Both steps are queued before a frame runs, and the two frames then play them out.
        _ui.Pointer.Press(_inside).Release(new Vector2(350f, 150f));
        _ui.Game.RunFrames(2);
        // The hover moves to b before the release is handled, so a.Up comes last. It still goes to
        // a, the object that was pressed, and no click follows.
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.Up"], _events);

        // Pressed elsewhere, released over b: b hears of neither.
        _events.Clear();
        _ui.Pointer.Press(new Vector2(700f, 500f)).Release(new Vector2(350f, 150f));
        _ui.Game.RunFrames(2);
        // The pointer was left over b by the first half, so pressing on empty ground sends b.Exit
        // first. The release brings b.Enter, but no up or click, since b was never pressed.
        Assert.Equal(["b.Exit", "b.Enter"], _events);
    }

    [Fact]
    public void Hover_Should_send_enter_and_exit_only_where_the_pointer_came_and_went()
    {
        var panel = _ui.AddImage("panel", new Rect(0f, 0f, 500f, 500f));
        var a = _ui.AddImage("a", _square, panel.transform);
        var b = _ui.AddImage("b", new Rect(300f, 100f, 100f, 100f), panel.transform);
        foreach (var graphic in new Graphic[] { panel, a, b }) PointerRecorder.On(graphic, _events);

        _ui.MoveTo(new Vector2(50f, 50f));
        Assert.Equal(["panel.Enter"], _events);
        _ui.MoveTo(_inside);
        // Moving on to a child sends no exit to panel, as the pointer is still within panel's
        // tree.
        Assert.Equal(["panel.Enter", "a.Enter"], _events);
        _ui.MoveTo(new Vector2(350f, 150f));
        Assert.Equal(["panel.Enter", "a.Enter", "a.Exit", "b.Enter"], _events);
        _ui.MoveTo(new Vector2(355f, 155f));
        // A move inside b changes nothing that is hovered, so no event is added.
        Assert.Equal(4, _events.Count);
        // Outside panel as well, which ends at 500. The exits run from the inside out, b before
        // panel.
        _ui.MoveTo(new Vector2(900f, 600f));
        Assert.Equal(["panel.Enter", "a.Enter", "a.Exit", "b.Enter", "b.Exit", "panel.Exit"], _events);
    }

    [Fact]
    public void IsPointerOverGameObject_Should_tell_whether_a_graphic_takes_the_pointer_this_frame()
    {
        var button = _ui.AddImage("button", _square);
        // Starts as null, which fails Assert.True and Assert.False alike, so the test cannot pass
        // if the probe's update did not run.
        bool? seenInUpdate = null;
        var probe = new GameObject("probe").AddComponent<UpdateProbe>();
        probe.OnUpdate = () => seenInUpdate = EventSystem.current!.IsPointerOverGameObject();

        _ui.MoveTo(_inside);
        Assert.True(seenInUpdate);
        Assert.Same(_ui.EventSystem, EventSystem.current);

        _ui.MoveTo(new Vector2(600f, 600f));
        Assert.False(seenInUpdate);

        // The pointer goes back to the same spot as in the first check, but the image no longer
        // takes it, so merely lying over a graphic is not enough.
        button.raycastTarget = false;
        _ui.MoveTo(_inside);
        Assert.False(seenInUpdate);
    }

    [Fact]
    public void Disabling_the_event_system_Should_let_go_of_the_pointer()
    {
        var a = _ui.AddImage("a", _square);
        PointerRecorder.On(a, _events);
        _ui.Pointer.Press(_inside);
        _ui.Game.Step();

        // The events are expected right away, with no frame in between: the press ends with an up
        // but no click, and then the hover ends.
        _ui.EventSystem.enabled = false;
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Exit"], _events);
        Assert.Null(EventSystem.current);

        _ui.Pointer.Release();
        _ui.Game.Step();
        // The real release comes after the event system let go, so a must not get a second up.
        Assert.Equal(4, _events.Count);
        Assert.False(_ui.EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void A_handler_that_throws_Should_be_reported_and_the_others_on_the_object_Should_still_hear()
    {
        // This test needs a scene that logs exceptions and carries on, so it builds its own and
        // does not use _ui; the using statement disposes it.
        using var ui = new UiScene(exceptionPolicy: ExceptionPolicy.LogAndContinue);
        var target = ui.AddImage("target", _square);
        // Added before the recorder, so that target.Down in the list shows the event going on to
        // the next component after the exception.
        target.gameObject.AddComponent<ThrowingHandler>();
        var recorder = PointerRecorder.On(target, _events);

        ui.Click(_inside);
        Assert.Equal(["target.Enter", "target.Down", "target.Up", "target.Click"], _events);
        Assert.True(ui.Game.Log.Contains(LogType.Error, "ThrowingHandler.OnPointerDown on 'target'"));
    }

    sealed class ThrowingHandler : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
