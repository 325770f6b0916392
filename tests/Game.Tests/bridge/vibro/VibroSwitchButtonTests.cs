/*
 * Tests the button that toggles VibroSettings and shows the result by switching between two child
 * views. Each test installs the application container first, because the button gets its setting
 * from there when it is created, and then builds the button with CreateButton and checks the views
 * with AssertShows. A press also enlarges the button to 1.1 and lets it shrink back over several
 * frames, so tests step the game to watch that. The last test covers creation with no setting to
 * find.
 */
using Modules.Root.ContainerComponentModel;
using Modules.VibroService;

namespace Coilclash.Game.Tests.bridge.vibro;

public class VibroSwitchButtonTests : IDisposable
{
    readonly TestGame _game = new();
    /// <summary>
    /// Filled by CreateButton and read by AssertShows, so a test has to create its button before
    /// checking the views.
    /// </summary>
    GameObject _on = null!;
    GameObject _off = null!;

    public void Dispose() => _game.Dispose();

    VibroSwitchButton CreateButton(Transform? parent = null)
    {
        var go = new GameObject("VibroButton", parent);
        // Kept inactive while the component is added and its views are assigned, because
        // activation is what starts the button. Started earlier, it would find both view fields
        // unset.
        go.SetActive(false);
        _on = new GameObject("On", go.transform);
        _off = new GameObject("Off", go.transform);
        var button = go.AddComponent<VibroSwitchButton>();
        button._activeView = _on.transform;
        button._inActiveView = _off.transform;
        go.SetActive(true);
        return button;
    }

    void AssertShows(bool enabled)
    {
        // Both views are checked, since exactly one of them may be visible at a time.
        Assert.Equal(enabled, _on.activeSelf);
        Assert.Equal(!enabled, _off.activeSelf);
    }

    static void Press(VibroSwitchButton button) => button.OnPointerDown(new PointerEventData());

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    public void When_created_the_button_Should_show_the_stored_setting(int? stored, bool expected)
    {
        // Stored before the container is installed, because installation is when the value is
        // read.
        if (stored is { } value) PlayerPrefs.SetInt(VibroSettings.VibroEnabledKey, value);
        VibroLaunch.InstallAppContainer();

        CreateButton();

        AssertShows(expected);
    }

    [Fact]
    public void A_press_Should_flip_the_setting_store_it_swap_the_views_and_pop_the_button()
    {
        VibroLaunch.InstallAppContainer();
        var button = CreateButton();

        Press(button);

        Assert.False(VibroSettings.VibroEnabled);
        Assert.Equal(0, PlayerPrefs.GetInt(VibroSettings.VibroEnabledKey, -1));
        // Read through a second store on the same file, which shows that the press saved to disk
        // and not only to memory.
        Assert.Equal(0, SettingsStore.Open(_game.Paths.SettingsFile, new Logger()).GetInt(VibroSettings.VibroEnabledKey, -1));
        AssertShows(false);
        Assert.Equal(new Vector3(1.1f), button.transform.localScale);

        // Thirteen frames are enough for the pop to run out, leaving the scale at exactly one and
        // no tween on the transform.
        _game.RunFrames(13);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(Tweens.IsTweening(button.transform));
    }

    [Fact]
    public void Two_presses_Should_return_to_the_start_and_each_Should_restart_the_pop_from_11()
    {
        VibroLaunch.InstallAppContainer();
        var button = CreateButton();
        var t = button.transform;

        Press(button);
        // Six frames in, the scale is strictly between 1 and 1.1, so the second press interrupts a
        // running pop.
        _game.RunFrames(6);
        Assert.InRange(t.localScale.X, 1.0001f, 1.0999f);
        Press(button);
        // The second press goes back to 1.1 and does not add to the scale left by the first, so
        // quick presses cannot make the button grow.
        Assert.Equal(new Vector3(1.1f), t.localScale);

        // Past the end of the first pop, the second is still under way.
        _game.RunFrames(9);
        Assert.InRange(t.localScale.X, 1.0001f, 1.0999f);
        // 9 + 4 = 13 frames after the second press, the same length as a single pop.
        _game.RunFrames(4);
        Assert.Equal(Vector3.One, t.localScale);

        Assert.True(VibroSettings.VibroEnabled);
        Assert.Equal(1, PlayerPrefs.GetInt(VibroSettings.VibroEnabledKey, -1));
        AssertShows(true);
    }

    [Fact]
    public void A_pointer_press_on_the_screen_Should_reach_the_button()
    {
        VibroLaunch.InstallAppContainer();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var button = CreateButton(canvas.transform);
        var image = button.gameObject.AddComponent<Image>();
        var rect = image.rectTransform;
        // With anchors and pivot at the lower left corner, the position and size below make the
        // button cover 100 to 200 on both axes, so the press at (150, 150) lands in its middle.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(100f, 100f);
        rect.sizeDelta = new Vector2(100f, 100f);

        _game.Host.Pointer.Press(new Vector2(150f, 150f));
        // The press is only handed on to the button when the frame runs.
        _game.Step();

        Assert.False(VibroSettings.VibroEnabled);
        AssertShows(false);
    }

    public static TheoryData<string> MissingSettings => new() { "no application container", "nothing registered" };

    [Theory]
    [MemberData(nameof(MissingSettings))]
    public void Without_a_registered_setting_the_button_Should_fail_with_the_container_error(string why)
    {
        // The other case builds nothing, so there is no container at all; here one exists but was
        // initialised without installers. Both must end in the same error.
        if (why == "nothing registered")
        {
            var go = new GameObject("AppContainer");
            go.SetActive(false);
            go.AddComponent<AppContainer>().Init();
        }

        // The exception comes out of CreateButton itself, since the button looks for its setting
        // while it is being activated.
        var error = Assert.Throws<InjectorException>(() => CreateButton());

        Assert.Contains(typeof(VibroSettings).FullName!, error.Message);
    }
}
