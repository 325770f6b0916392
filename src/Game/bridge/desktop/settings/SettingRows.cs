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

    public static IReadOnlyList<SettingRow> Create(DesktopSettings desktop, VibroSettings vibration)
    {
        ArgumentNullException.ThrowIfNull(desktop);
        ArgumentNullException.ThrowIfNull(vibration);
        return
        [
            SettingRow.Of("Steering", SteeringCaptions, () => desktop.Steering, desktop.SetSteering),
            SettingRow.Switch("Vibration", () => VibroSettings.VibroEnabled, vibration.SetVibro),
            SettingRow.Switch("Fullscreen", () => desktop.Fullscreen, desktop.SetFullscreen),
            SettingRow.Switch("Show frame rate", () => desktop.ShowFrameRate, desktop.SetShowFrameRate),
            SettingRow.Switch("No ads", () => NoAdsSwitch.Enabled, NoAdsSwitch.Set),
        ];
    }
}
