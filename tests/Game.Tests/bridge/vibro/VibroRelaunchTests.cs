/*
 * Follows the vibration choice through three launches that share one temporary folder, so that
 * stored settings are the only link between them. Within a launch, nothing vibrates until the
 * container is installed, because that is when the setting is loaded. Each launch must be disposed
 * before the next one starts, as a restart would do.
 */
using Modules.VibroService;

namespace Coilclash.Game.Tests.bridge.vibro;

public class VibroRelaunchTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Built anew on each read but from the same folder, which is how a later launch finds what an
    /// earlier one stored.
    /// </summary>
    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    static void Toggle(VibroSwitchButton button) => button.OnPointerDown(new PointerEventData());

    static VibroSwitchButton CreateButton()
    {
        var go = new GameObject("VibroButton");
        return go.AddComponent<VibroSwitchButton>();
    }

    [Fact]
    public void The_choice_Should_survive_a_relaunch_and_nothing_Should_vibrate_before_the_container_installs()
    {
        using (var first = new VibroLaunch(Paths))
        {
            // No setting is loaded yet, so the flag is off and the call plays nothing, although
            // the default after installation is on.
            Misc.PlayVibro(HapticPattern.Success);
            Assert.Empty(first.Played);

            first.InstallContainer();
            Assert.True(VibroSettings.VibroEnabled);
            Misc.PlayVibro(HapticPattern.Success);
            Assert.Equal([HapticPattern.Success], first.Played);

            Toggle(CreateButton());
            Assert.False(VibroSettings.VibroEnabled);
            Misc.PlayVibro(HapticPattern.Failure);
            // Still the one Success from before the toggle: the Failure pattern was dropped.
            Assert.Single(first.Played);
        }

        using (var second = new VibroLaunch(Paths))
        {
            // The fallback of -1 tells a stored 0 from a missing key. The flag alone could not,
            // since it is also false before anything is loaded.
            Assert.Equal(0, PlayerPrefs.GetInt(VibroSettings.VibroEnabledKey, -1));
            Assert.False(VibroSettings.VibroEnabled);

            second.InstallContainer();
            // A missing value would have loaded as on, so false here proves that the stored 0 was
            // read.
            Assert.False(VibroSettings.VibroEnabled);

            Toggle(CreateButton());
            Misc.PlayVibro(HapticPattern.MediumImpact);
            Assert.Equal([HapticPattern.MediumImpact], second.Played);
        }

        using var third = new VibroLaunch(Paths);
        third.InstallContainer();
        Assert.True(VibroSettings.VibroEnabled);
        Assert.Equal(1, PlayerPrefs.GetInt(VibroSettings.VibroEnabledKey, -1));
    }
}
