/*
 * Tests VibroSettings, whose static VibroEnabled flag is filled from PlayerPrefs when an instance
 * is constructed or Load is called, and written back by SetVibro. The flag belongs to the current
 * engine, so the TestGame field gives each test a fresh one that starts off. Stored values must
 * therefore be set before the settings object or installer that is meant to read them.
 */
using Modules.Root.ContainerComponentModel;
using Modules.VibroService;
using Modules.VibroService.Installers;

namespace Coilclash.Game.Tests.bridge.vibro;

public class VibroSettingsTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Opens the settings file through a separate store, so it sees what has reached the disk and
    /// not what PlayerPrefs holds in memory. The fallback of -100 cannot be mistaken for a stored 0
    /// or 1.
    /// </summary>
    int StoredOnDisk() => SettingsStore.Open(_game.Paths.SettingsFile, new Logger()).GetInt(VibroSettings.VibroEnabledKey, -100);

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Loading_Should_read_only_a_stored_1_or_no_value_as_on(int? stored, bool expected)
    {
        // A null row leaves the key unset, which is the first-start case and loads as on.
        if (stored is { } value) PlayerPrefs.SetInt(VibroSettings.VibroEnabledKey, value);

        // The instance can be discarded: its constructor loads the value into the static flag.
        _ = new VibroSettings();

        Assert.Equal(expected, VibroSettings.VibroEnabled);
    }

    [Fact]
    public void The_flag_Should_be_off_until_a_setting_has_loaded()
    {
        Assert.False(PlayerPrefs.HasKey(VibroSettings.VibroEnabledKey));
        Assert.False(VibroSettings.VibroEnabled);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void SetVibro_Should_change_the_flag_and_write_it_to_disk_at_once(bool enabled, int stored)
    {
        var settings = new VibroSettings();
        // Starts from the opposite value so that the call under test has to change something. For
        // enabled = false, 1 is stored first and must then become 0.
        settings.SetVibro(!enabled);

        settings.SetVibro(enabled);

        Assert.Equal(enabled, VibroSettings.VibroEnabled);
        Assert.Equal(stored, PlayerPrefs.GetInt(VibroSettings.VibroEnabledKey));
        Assert.Equal(stored, StoredOnDisk());
    }

    [Fact]
    public void Load_Should_pick_up_a_value_stored_since_construction()
    {
        var settings = new VibroSettings();
        // Writing to PlayerPrefs does not touch the flag, which the constructor has already set to
        // on; Load has to read the key again.
        PlayerPrefs.SetInt(VibroSettings.VibroEnabledKey, 0);

        settings.Load();

        Assert.False(VibroSettings.VibroEnabled);
    }

    [Fact]
    public void The_installer_Should_bind_a_loaded_setting()
    {
        PlayerPrefs.SetInt(VibroSettings.VibroEnabledKey, 0);
        var container = new Container();

        new VibroSettingsInstaller().Install(container);

        Assert.NotNull(container.Component<VibroSettings>());
        Assert.False(VibroSettings.VibroEnabled);
        Assert.True(PlayerPrefs.HasKey(VibroSettings.VibroEnabledKey));
    }

    [Fact]
    public void Each_running_engine_Should_have_its_own_flag()
    {
        _ = new VibroSettings();
        Assert.True(VibroSettings.VibroEnabled);

        // The inner game becomes the current engine until it is disposed. No setting has loaded
        // there, so its flag is off although the outer one is on.
        using (new TestGame())
        {
            Assert.False(VibroSettings.VibroEnabled);
            Misc.PlayVibro(HapticPattern.Success);
        }

        Assert.True(VibroSettings.VibroEnabled);
        // The call made inside the inner game must not reach the outer engine's haptics either.
        Assert.Equal(0, _game.Context.Platform.Haptics.PlayedCount);
    }
}
