/*
 * Drives a whole DesktopGame by key presses and checks that settings take effect, are stored, and
 * survive a relaunch. SettingsList finds the open menu on top of the MenuStack and Shown turns its
 * rows into label and value pairs, which the tests compare with PlayerPrefs, the audio service,
 * the window and the other services. The relaunch reuses the first game's Paths, so the first
 * context is shut down before the second game is created. The last test skips the screen and reads
 * DesktopSettings directly from bad stored values.
 */
using Modules.Ads;
using Modules.DesktopControls;
using Modules.EventGroup;
using Modules.VibroService;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>The settings screen worked from the keyboard, what it stores, and fullscreen through the window.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    readonly DesktopGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null when nothing is open or when the menu on top is not the settings screen.
    /// </summary>
    static UISettingsMenu? SettingsList() => MenuStack.Top?.GetComponent<UISettingsMenu>();

    /// <summary>
    /// Strips the arrows and spaces around a value so only the caption is compared. Labels serve as
    /// keys, so two rows with the same label would throw here.
    /// </summary>
    static Dictionary<string, string> Shown(UISettingsMenu list) => list.Rows.ToDictionary(r => r._label!.text, r => r._value!.text.Trim('‹', '›', ' '));

    [Fact]
    public void Settings_changed_with_the_keys_Should_hold_at_once_and_after_a_relaunch()
    {
        // Set before Boot and different from the 1920 by 1080 the other fullscreen test sees, so
        // the size asserted later can only match if the monitor is asked.
        _game.Host.MonitorSize = (2560, 1440);
        _game.Boot().WaitForTitle();
        _game.Tap(KeyCode.LeftArrow).Tap(KeyCode.Return);
        _game.RunFrames(20);
        var list = SettingsList();
        Assert.NotNull(list);
        Assert.Equal(new Dictionary<string, string>
        {
            ["Steering"] = "Follow the pointer",
            ["Music"] = "50%",
            ["Sound effects"] = "80%",
            ["Vibration"] = "On",
            ["Minimap"] = "On",
            ["Fullscreen"] = "Off",
            ["Show frame rate"] = "Off",
            ["No ads"] = "Off",
        }, Shown(list!));
        Assert.Equal((0.5f, 0.8f), (Audio.Service.MusicVolume, Audio.Service.EffectsVolume));

        // No DownArrow comes first, so the first row must already have the focus when the screen
        // opens. Each later line moves down one row and then changes it.
        _game.Tap(KeyCode.RightArrow);                                                  // steering: drag
        // Two steps of ten: 50 to 40 to 30.
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.LeftArrow).Tap(KeyCode.LeftArrow);     // music: 30%
        // From 80 the steps give 90 and 100, and the third press must stay at 100 and not wrap to
        // 0.
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.RightArrow).Tap(KeyCode.RightArrow).Tap(KeyCode.RightArrow); // effects: full, and no further
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.Return);                               // vibration: off
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.Return);                               // minimap: off
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.LeftArrow);                            // fullscreen: on
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.Space);                                // frame rate: on
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.RightArrow);                           // no ads: on
        // Read while the menu is still open, to serve as the failure message for the screen size
        // check after it has closed.
        var afterKeys = string.Join(",", Shown(list!).Values);
        Assert.Equal((0.3f, 1f), (Audio.Service.MusicVolume, Audio.Service.EffectsVolume)); // heard at once
        _game.Tap(KeyCode.DownArrow).Tap(KeyCode.Return);                               // back
        _game.RunFrames(20);
        Assert.Equal(OverlayScreens.None, _game.Overlay);
        Assert.True((2560, 1440) == (Screen.width, Screen.height), afterKeys);
        Assert.False(VibroSettings.VibroEnabled);
        // The fallback of 1 means that a missing key fails the check; only a stored 0 passes.
        Assert.Equal(0, PlayerPrefs.GetInt(VibroSettings.VibroEnabledKey, 1));
        Assert.True(UAdsFacade.NoAdsEnabled);
        Assert.Equal((30, 100, 0), (PlayerPrefs.GetInt(DesktopSettings.MusicVolumeKey), PlayerPrefs.GetInt(DesktopSettings.EffectsVolumeKey), PlayerPrefs.GetInt(DesktopSettings.MinimapKey)));
        _game.Context.Shutdown();

        using var relaunch = new DesktopGame(relaunchOf: _game.Paths);
        relaunch.Host.MonitorSize = (2560, 1440);
        relaunch.Boot().WaitForTitle();
        // No key has been pressed in this run, so fullscreen must have come from the stored
        // setting during start-up.
        Assert.Equal((2560, 1440), (Screen.width, Screen.height));
        Assert.False(VibroSettings.VibroEnabled);
        var settings = DesktopServices.Settings;
        Assert.Equal((SteeringMode.Drag, true, true), (settings.Steering, settings.Fullscreen, settings.ShowFrameRate));
        Assert.True(UAdsFacade.NoAdsEnabled);
        Assert.Equal((30, 100, false), (settings.MusicVolume, settings.EffectsVolume, settings.ShowMinimap));
        Assert.Equal((0.3f, 1f), (Audio.Service.MusicVolume, Audio.Service.EffectsVolume));
        relaunch.Tap(KeyCode.LeftArrow).Tap(KeyCode.Return);
        relaunch.RunFrames(20);
        Assert.Equal(new Dictionary<string, string>
        {
            ["Steering"] = "Drag to steer",
            ["Music"] = "30%",
            ["Sound effects"] = "100%",
            ["Vibration"] = "Off",
            ["Minimap"] = "Off",
            ["Fullscreen"] = "On",
            ["Show frame rate"] = "On",
            ["No ads"] = "On",
        }, Shown(SettingsList()!));

        // F11 on the open settings: its row follows.
        relaunch.Tap(KeyCode.F11);
        Assert.Equal("Off", Shown(SettingsList()!)["Fullscreen"]);
        // The relaunched game began in fullscreen and this test sets no window size, so leaving it
        // gives 1280 by 720.
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
    }

    [Theory]
    [InlineData(KeyCode.F11)]
    [InlineData(KeyCode.LeftAlt)]
    public void F11_and_Alt_Enter_Should_switch_fullscreen_and_back_to_the_last_window_size_and_never_start_a_round(KeyCode key)
    {
        _game.Host.Resize(1000, 700);
        _game.Boot().WaitForTitle();
        // The LeftAlt case stands for the pair Alt and Return, handed to a single Tap so that they
        // count as one chord.
        KeyCode[] keys = key == KeyCode.F11 ? [KeyCode.F11] : [KeyCode.LeftAlt, KeyCode.Return];

        _game.Tap(keys);
        Assert.True(_game.Context.Window.IsFullscreen);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
        Assert.Equal(1, PlayerPrefs.GetInt(DesktopSettings.FullscreenKey));
        Assert.False(_game.InState<GamePlayState>(), "Alt+Enter is not Enter");

        _game.Tap(keys);
        Assert.False(_game.Context.Window.IsFullscreen);
        Assert.Equal((1000, 700), (Screen.width, Screen.height));
        // GetInt also answers 0 for a missing key, so it is the 1 seen after the first switch that
        // makes this a real change.
        Assert.Equal(0, PlayerPrefs.GetInt(DesktopSettings.FullscreenKey));
        Assert.True(_game.InState<NextLevelState>());
        Assert.False(_game.InState<GamePlayState>());
    }

    [Fact]
    public void A_setting_stored_with_a_value_it_does_not_know_Should_read_as_its_default()
    {
        PlayerPrefs.SetInt(DesktopSettings.SteeringKey, 7);
        PlayerPrefs.SetInt(DesktopSettings.FullscreenKey, 2);
        // Out of range means the default, not the nearest end: 250 must not become 100, nor -5
        // become 0.
        PlayerPrefs.SetInt(DesktopSettings.MusicVolumeKey, 250);
        PlayerPrefs.SetInt(DesktopSettings.EffectsVolumeKey, -5);
        var settings = new DesktopSettings();
        Assert.Equal((SteeringMode.FollowPointer, false), (settings.Steering, settings.Fullscreen));
        Assert.Equal((DesktopSettings.DefaultMusicVolume, DesktopSettings.DefaultEffectsVolume), (settings.MusicVolume, settings.EffectsVolume));
    }
}
