/*
 * Checks that a press works from the listeners registered when it began, so that changes made by a
 * listener count from the next press. The tests register listeners on the engine context of their
 * own UiScene, press buttons by code, and compare the exact order of the entries in _heard. xUnit
 * builds a new instance for each test, so the scene, both buttons and the list start fresh.
 */
namespace Coilclash.Engine.Tests.UI;

/// <summary>The engine's press listeners changing while a press calls them.</summary>
public class ButtonPressListenerChangeTests : IDisposable
{
    readonly UiScene _ui = new();
    readonly Button _play;
    readonly Button _quit;
    readonly List<string> _heard = [];

    public ButtonPressListenerChangeTests()
    {
        _play = _ui.AddImage("Play", new Rect(100f, 100f, 100f, 100f)).gameObject.AddComponent<Button>();
        _quit = _ui.AddImage("Quit", new Rect(300f, 100f, 100f, 100f)).gameObject.AddComponent<Button>();
    }

    public void Dispose() => _ui.Dispose();

    EngineContext Context => _ui.Game.Context;

    Action<Button> Named(string name) => b => _heard.Add($"{name}:{b.name}");

    [Fact]
    public void A_listener_that_removes_itself_Should_leave_the_next_ones_called_in_order()
    {
        Action<Button>? once = null;
        // The lambda has to name itself to be unregistered, so the variable is declared first and
        // captured; it is assigned before a press can run it.
        once = b =>
        {
            _heard.Add($"once:{b.name}");
            UiEvents.RemoveButtonPressListener(Context, once!);
        };
        UiEvents.AddButtonPressListener(Context, Named("first"));
        UiEvents.AddButtonPressListener(Context, once);
        UiEvents.AddButtonPressListener(Context, Named("second"));
        UiEvents.AddButtonPressListener(Context, Named("third"));

        _play.Press();
        _play.Press();

        Assert.Equal(["first:Play", "once:Play", "second:Play", "third:Play", "first:Play", "second:Play", "third:Play"], _heard);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_press_Should_count_from_the_next_press()
    {
        var late = Named("late");
        var second = Named("second");
        UiEvents.AddButtonPressListener(Context, b =>
        {
            _heard.Add($"first:{b.name}");
            // Only the Play press changes the listeners. Without this guard the Quit press would
            // add late a second time.
            if (b == _play)
            {
                UiEvents.RemoveButtonPressListener(Context, second);
                UiEvents.AddButtonPressListener(Context, late);
            }
        });
        UiEvents.AddButtonPressListener(Context, second);

        _play.Press();
        _quit.Press();

        Assert.Equal(["first:Play", "second:Play", "first:Quit", "late:Quit"], _heard);
    }

    [Fact]
    public void A_listener_that_presses_another_button_Should_have_both_presses_reach_every_listener()
    {
        UiEvents.AddButtonPressListener(Context, b =>
        {
            _heard.Add($"first:{b.name}");
            if (b == _play) _quit.Press();
        });
        UiEvents.AddButtonPressListener(Context, Named("second"));

        _play.Press();
        _play.Press();

        // The nested Quit press runs to its end inside first's call, so both Quit entries come
        // before second hears of Play.
        string[] once = ["first:Play", "first:Quit", "second:Quit", "second:Play"];
        Assert.Equal([.. once, .. once], _heard);
    }
}
