using Modules.Ads;
using Modules.VibroService;

namespace Modules.DesktopControls;

/// <summary>
/// The rows of the settings screen, top to bottom. A new setting is one more line here (and, for
/// a new kind of value, its storage): the screen builds a row for each entry and the keyboard,
/// the gamepad and the mouse work it like the others.
/// </summary>
public static class SettingRows
{
    /// <summary>The captions of the steering modes, in the order of <see cref="SteeringMode"/>.</summary>
    public static readonly IReadOnlyList<string> SteeringCaptions = ["Follow the pointer", "Drag to steer"];

    /// <summary>The captions of a volume row, one per step from off to full.</summary>
    public static readonly IReadOnlyList<string> VolumeCaptions =
        [.. Enumerable.Range(0, 100 / DesktopSettings.VolumeStep + 1).Select(step => step == 0 ? "Off" : $"{step * DesktopSettings.VolumeStep}%")];

    public static IReadOnlyList<SettingRow> Create(DesktopSettings desktop, VibroSettings vibration)
    {
        ArgumentNullException.ThrowIfNull(desktop);
        ArgumentNullException.ThrowIfNull(vibration);
        return
        [
            SettingRow.Of("Steering", SteeringCaptions, () => desktop.Steering, desktop.SetSteering),
            Volume("Music", () => desktop.MusicVolume, desktop.SetMusicVolume),
            Volume("Sound effects", () => desktop.EffectsVolume, desktop.SetEffectsVolume),
            SettingRow.Switch("Vibration", () => VibroSettings.VibroEnabled, vibration.SetVibro),
            SettingRow.Switch("Minimap", () => desktop.ShowMinimap, desktop.SetShowMinimap),
            SettingRow.Switch("Fullscreen", () => desktop.Fullscreen, desktop.SetFullscreen),
            SettingRow.Switch("Show frame rate", () => desktop.ShowFrameRate, desktop.SetShowFrameRate),
            SettingRow.Switch("No ads", () => NoAdsSwitch.Enabled, NoAdsSwitch.Set),
        ];
    }

    // A volume in percent as a row of steps; a value between two steps shows as the nearer one.
    static SettingRow Volume(string label, Func<int> read, Action<int> write)
        => new(label, VolumeCaptions, () => (int)MathF.Round(read() / (float)DesktopSettings.VolumeStep), step => write(step * DesktopSettings.VolumeStep))
        {
            StopsAtEnds = true,
        };
}
