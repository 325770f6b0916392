/*
 * Checks buttons that act on the screen system: one kind requests a screen, the other runs its own
 * code on a click. ButtonWith builds them either under the root or inside a screen template, where
 * listing them in the screen's extensions gets the copies initialised when the screen is made.
 * Clicks come through onClick directly or through the simulated pointer, which is why the game
 * here is built with an event system.
 */
using UICoreECS;
using UICoreECS.DefaultEntities;

namespace Coilclash.Game.Tests.screens;

public class ScreenButtonTests : IDisposable
{
    readonly ScreensGame _screens = new(withEventSystem: true);

    public void Dispose() => _screens.Dispose();

    /// <summary>A clickable button image with <typeparamref name="T"/> wired to it, under <paramref name="parent"/>; configured before it wakes.</summary>
    static T ButtonWith<T>(Transform parent, string name, Vector2 anchoredPosition, Action<T, Button> wire) where T : AUIEntity
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = new Vector2(160f, 60f);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var entity = go.AddComponent<T>();
        wire(entity, button);
        // Activation comes last because waking is put off while the object is inactive; the wiring
        // above must be complete by then.
        go.SetActive(true);
        return entity;
    }

    [Fact]
    public void A_show_screen_button_Should_request_nothing_before_Init_and_its_target_after()
    {
        _screens.Template(1, 4);
        // Sits directly under the root and belongs to no screen, so nothing initialises it until
        // the test calls Init itself.
        var showButton = ButtonWith<ShowScreenButton>(_screens.UiRoot, "Show", Vector2.Zero, (b, button) => { b._button = button; b._targetLayer = 1; b._targetID = 4; });
        var button = showButton.GetComponent<Button>()!;

        button.onClick.Invoke();
        _screens.Frames(1);
        Assert.Empty(_screens.Screens());
        // Checks the update count as well as the screens, since a request reports an update even
        // when it creates nothing.
        Assert.Equal(0, _screens.UIUpdates[^1]);

        showButton.Init(_screens.World, EcsEntity.Null);
        button.onClick.Invoke();
        _screens.Frames(1);
        Assert.Equal([(1, 4)], _screens.ActiveScreens());
    }

    [Fact]
    public void A_show_screen_button_inside_a_screen_Should_work_with_the_pointer_once_the_screen_is_made()
    {
        var menu = _screens.Template(0, 1);
        // The buttons are 160 wide and stand 200 to either side of the centre, so they cover x 360
        // to 520 and 760 to 920: a click aimed at one cannot land on the other.
        var open = ButtonWith<ShowScreenButton>(menu.Screen.transform, "Open", new Vector2(-200f, 0f), (b, button) => { b._button = button; b._targetLayer = 0; b._targetID = 2; });
        menu.Screen._extensions = [open];
        var other = _screens.Template(0, 2);
        var back = ButtonWith<ShowScreenButton>(other.Screen.transform, "Back", new Vector2(200f, 0f), (b, button) => { b._button = button; b._targetLayer = 0; b._targetID = 1; });
        other.Screen._extensions = [back];

        _screens.Request(0, 1);
        _screens.Frames(1);
        var centre = new Vector2(640f, 360f);
        _screens.Game.Host.Pointer.Click(centre + new Vector2(-200f, 0f));
        _screens.Frames(3);
        Assert.Equal([(0, 2)], _screens.ActiveScreens());

        // The hidden menu's button no longer takes the click; the other screen's does.
        _screens.Game.Host.Pointer.Click(centre + new Vector2(-200f, 0f));
        _screens.Frames(3);
        Assert.Equal([(0, 2)], _screens.ActiveScreens());
        _screens.Game.Host.Pointer.Click(centre + new Vector2(200f, 0f));
        _screens.Frames(3);
        Assert.Equal([(0, 1)], _screens.ActiveScreens());
    }

    [Fact]
    public void A_word_event_button_Should_call_Do_on_each_click_with_the_world_and_screen_entity_it_was_given()
    {
        var template = _screens.Template(0, 1);
        var word = ButtonWith<CountingWordButton>(template.Screen.transform, "Word", Vector2.Zero, (b, button) => { b._button = button; b.Log = _screens.Log; });
        template.Screen._extensions = [word];
        _screens.Request(0, 1);
        _screens.Frames(1);
        var (entity, record) = _screens.ScreenRecord(0, 1);
        // Takes the button from the live copy; the one wired above belongs to the template and is
        // not the one on show.
        var button = record.Screen.transform.Find("Word")!.gameObject.GetComponent<Button>()!;

        button.onClick.Invoke();
        button.onClick.Invoke();
        // Two clicks give exactly two entries, each with the entity of the screen's own record; a
        // doubled subscription would give four.
        Assert.Equal([$"do: world set, screen {entity}", $"do: world set, screen {entity}"], _screens.Log.Entries);
        Assert.Equal(1, button.onClick.listenerCount);
    }
}
