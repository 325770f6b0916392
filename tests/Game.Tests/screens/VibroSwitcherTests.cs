/*
 * Checks that a vibration step plays its pattern on show and not on hide, only while the setting
 * is on, and never holds up its chain. The constructor collects every haptic pattern the platform
 * reports and puts the same two steps in both chains, so a vibration on hide would be counted too.
 */
using Modules.VibroService;

namespace Coilclash.Game.Tests.screens;

// Kept apart from the other screen tests: the vibration settings come with the vibration module.
public class VibroSwitcherTests : IDisposable
{
    readonly ScreensGame _screens = new();
    readonly List<HapticPattern> _played = new();

    public VibroSwitcherTests()
    {
        _screens.Game.Context.Platform.Haptics.Played += _played.Add;
        var template = _screens.Template(0, 1);
        var vibro = template.Step<VibroSwitcher>("Vibro", s => s._vibroType = HapticPattern.Success);
        var end = template.Recorder("end");
        template.ShowChain(vibro, end).HideChain(vibro, end);
        // Gives layer 0 a second screen, whose request makes screen 1 hide.
        _screens.Template(0, 2);
    }

    public void Dispose() => _screens.Dispose();

    void ShowThenHide()
    {
        _screens.Request(0, 1);
        _screens.Frames(1);
        _screens.Request(0, 2);
        _screens.Frames(1);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Each_show_Should_vibrate_only_while_vibration_is_on_and_the_chain_Should_go_on_either_way(bool? setting, int vibrations)
    {
        // null: no settings loaded yet, as before the application container is installed.
        if (setting is { } on) new VibroSettings().SetVibro(on);
        ShowThenHide();
        ShowThenHide();

        Assert.Equal(vibrations, _played.Count);
        Assert.All(_played, pattern => Assert.Equal(HapticPattern.Success, pattern));
        Assert.Equal(["end show 1", "end hide 1", "end show 1", "end hide 1"], _screens.Log.Entries);
    }
}
