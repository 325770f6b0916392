/*
 * Tests how a Button turns presses into listener calls and how it tints its target graphic. The
 * constructor builds one Play button with a distinct colour for each state under test. The tests
 * then drive it with the simulated pointer or with Press, and read back the calls heard, the log,
 * the selection state and the tint. Pointer changes made directly on _ui.Pointer are followed by a
 * game step before the result is read.
 */
namespace Coilclash.Engine.Tests.UI;

public class ButtonTests : IDisposable
{
    readonly UiScene _ui = new();
    readonly Image _image;
    readonly Button _button;

    /// <summary>
    /// The image spans 100 to 200 on both axes, so this point is inside it and _away is well
    /// outside.
    /// </summary>
    static readonly Vector2 _over = new(150f, 150f);
    static readonly Vector2 _away = new(600f, 600f);
    /// <summary>
    /// The channels are uneven and the alpha is below 1, so a tint that replaced the colour instead
    /// of multiplying it would show.
    /// </summary>
    static readonly Color _base = new(0.2f, 0.6f, 1f, 0.8f);

    public ButtonTests()
    {
        _image = _ui.AddImage("Play", new Rect(100f, 100f, 100f, 100f));
        _image.color = _base;
        _button = _image.gameObject.AddComponent<Button>();
        var colors = ColorBlock.defaultColorBlock;
        colors.highlightedColor = new Color(1f, 1f, 0.5f);
        colors.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        colors.disabledColor = new Color(0.3f, 0.3f, 0.3f, 0.5f);
        _button.colors = colors;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_Should_run_each_listener_once_even_when_one_throws()
    {
        var calls = new List<string>();
        _button.onClick.AddListener(() => calls.Add("first"));
        _button.onClick.AddListener(() => throw new InvalidOperationException("listener broke"));
        // Kept in a variable because RemoveListener below needs the same delegate that was added.
        Action last = () => calls.Add("last");
        _button.onClick.AddListener(last);

        _ui.Click(_over);
        Assert.Equal(["first", "last"], calls);
        Assert.True(_ui.Game.Log.Contains(LogType.Error, "click listener of 'Play'"));
        Assert.True(_ui.Game.Log.Contains(LogType.Exception, "listener broke"));

        _button.onClick.RemoveListener(last);
        _ui.Click(_over);
        Assert.Equal(["first", "last", "first"], calls);

        _button.onClick.RemoveAllListeners();
        _ui.Click(_over);
        // The count stays at the three calls of the first two clicks, so the third click reached
        // no listener.
        Assert.Equal(3, calls.Count);
        Assert.Equal(0, _button.onClick.listenerCount);
    }

    [Fact]
    public void A_listener_added_during_a_click_Should_run_from_the_next_click()
    {
        int added = 0;
        // Each click adds one more counting listener. The first click adds one that does not run
        // yet; the second click runs that one, giving 1, and adds another that waits in turn.
        _button.onClick.AddListener(() => _button.onClick.AddListener(() => added++));
        _ui.Click(_over);
        Assert.Equal(0, added);
        _ui.Click(_over);
        Assert.Equal(1, added);
    }

    [Fact]
    public void The_tint_Should_follow_the_pointer_and_leave_the_colour_alone()
    {
        // Compares the state and the tint, then shows that the tint goes only into the drawn
        // colour: highlighted, the blue channel is drawn as 1 * 0.5 = 0.5 while image.color keeps
        // its 1.
        void Expect(SelectionState state, Color tint)
        {
            Assert.Equal(state, _button.currentSelectionState);
            UiAssert.Close(tint, _image.tint);
            UiAssert.Close(UiColor.Multiply(_base, tint), _image.GetDrawColor());
            Assert.Equal(_base, _image.color);
        }

        var colors = _button.colors;
        Expect(SelectionState.Normal, colors.normalColor);
        _ui.MoveTo(_over);
        Expect(SelectionState.Highlighted, colors.highlightedColor);
        _ui.Pointer.Press();
        _ui.Game.Step();
        Expect(SelectionState.Pressed, colors.pressedColor);
        _ui.MoveTo(_away); // still held: still pressed
        Expect(SelectionState.Pressed, colors.pressedColor);
        // The pointer is away from the button by now, so letting go leads to Normal and not to
        // Highlighted.
        _ui.Pointer.Release();
        _ui.Game.Step();
        Expect(SelectionState.Normal, colors.normalColor);
        _ui.MoveTo(_over);
        Expect(SelectionState.Highlighted, colors.highlightedColor);

        // The pointer still rests on the button, so this also shows that Disabled wins over
        // Highlighted.
        _button.interactable = false;
        Expect(SelectionState.Disabled, colors.disabledColor);
        _button.interactable = true;
        // The button itself was made interactable again just before, so Disabled can now come only
        // from the group above it.
        _ui.Canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        Expect(SelectionState.Disabled, colors.disabledColor);
    }

    [Fact]
    public void The_colour_multiplier_Should_scale_the_tint()
    {
        var colors = _button.colors;
        colors.normalColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.colorMultiplier = 2f;
        _button.colors = colors;
        // Colour channels give 0.5 * 2 = 1 and alpha gives 1 * 2 = 2: the tint is multiplied in
        // all four channels and is not cut off at 1.
        UiAssert.Close(new Color(1f, 1f, 1f, 2f), _button.currentTint);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("button disabled")]
    public void A_button_that_cannot_be_used_Should_not_click(string why)
    {
        int clicks = 0, presses = 0;
        _button.onClick.AddListener(() => clicks++);
        UiEvents.AddButtonPressListener(_ui.Game.Context, _ => presses++);
        switch (why)
        {
            case "not interactable": _button.interactable = false; break;
            case "group not interactable": _ui.Canvas.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "button disabled": _button.enabled = false; break;
        }
        // Both ways in are tried, the pointer and the direct call, and neither may reach the
        // button's own listeners or the engine's.
        _ui.Click(_over);
        _button.Press();
        Assert.Equal((0, 0), (clicks, presses));
    }

    [Fact]
    public void Every_press_by_the_pointer_or_the_keys_Should_reach_the_engines_press_listeners_before_the_buttons_own()
    {
        var heard = new List<string>();
        var other = _ui.AddImage("Quit", new Rect(300f, 100f, 100f, 100f)).gameObject.AddComponent<Button>();
        _button.onClick.AddListener(() => heard.Add("Play clicked"));
        Action<Button> listener = b => heard.Add($"{b.name} pressed");
        // Registered before the recording listener, so the entries below also prove that a
        // throwing listener does not stop the next one or the button's own click.
        UiEvents.AddButtonPressListener(_ui.Game.Context, _ => throw new InvalidOperationException("press listener broke"));
        UiEvents.AddButtonPressListener(_ui.Game.Context, listener);

        _ui.Click(_over);
        // Quit has no click listener of its own, so it adds just one entry.
        other.Press();
        _button.Press();
        Assert.Equal(["Play pressed", "Play clicked", "Quit pressed", "Play pressed", "Play clicked"], heard);
        Assert.True(_ui.Game.Log.Contains(LogType.Error, "press listener of 'Play'"));

        UiEvents.RemoveButtonPressListener(_ui.Game.Context, listener);
        heard.Clear();
        // The throwing press listener is still registered here, and the button's own listener runs
        // all the same.
        _ui.Click(_over);
        Assert.Equal(["Play clicked"], heard);
    }

    [Fact]
    public void A_button_Should_tint_its_target_whichever_was_added_first_and_a_chosen_one_in_a_child()
    {
        var go = new GameObject("Settings", _ui.Canvas.transform);
        var button = go.AddComponent<Button>(); // before its image
        var background = go.AddComponent<Image>();
        var icon = new GameObject("Icon", go.transform).AddComponent<Image>();
        // The button found the image on its own object although that image came later, and did not
        // take the one in the child.
        Assert.Same(background, button.targetGraphic);
        button.interactable = false;
        UiAssert.Close(button.colors.disabledColor, background.tint);
        UiAssert.Close(Color.white, icon.tint);

        // Changing the target while disabled moves the tint at once: the old graphic goes back to
        // white and the new one takes the disabled colour.
        button.targetGraphic = icon;
        UiAssert.Close(Color.white, background.tint);
        UiAssert.Close(button.colors.disabledColor, icon.tint);

        // A disabled component, unlike a button that is merely not interactable, takes its tint
        // off the target.
        button.enabled = false;
        UiAssert.Close(Color.white, icon.tint);
    }
}
