namespace Modules.DesktopControls;

/// <summary>
/// The desktop's own choices, kept in the settings store and written at once on every change:
/// fullscreen, the frame-rate line, how the mouse steers, the minimap and the volumes of the music
/// and the effects. A value that is not one of the known ones reads as the default, so a damaged or
/// hand-edited entry never stops the game.
/// </summary>
public sealed partial class DesktopSettings
{
    public const string FullscreenKey = "desktop_fullscreen";
    public const string ShowFrameRateKey = "desktop_show_fps";
    public const string SteeringKey = "desktop_steering";

    public DesktopSettings() => Load();

    public bool Fullscreen { get; private set; }

    public bool ShowFrameRate { get; private set; }

    public SteeringMode Steering { get; private set; } = SteeringMode.FollowPointer;

    /// <summary>Reads the choices from the store (fullscreen and the frame rate off, the pointer followed, unless stored otherwise).</summary>
    public void Load()
    {
        Fullscreen = PlayerPrefs.GetInt(FullscreenKey, 0) == 1;
        ShowFrameRate = PlayerPrefs.GetInt(ShowFrameRateKey, 0) == 1;
        Steering = PlayerPrefs.GetInt(SteeringKey, (int)SteeringMode.FollowPointer) == (int)SteeringMode.Drag
            ? SteeringMode.Drag
            : SteeringMode.FollowPointer;
        LoadHud();
        LoadSound();
    }

    /// <summary>Asks the window for the stored fullscreen choice.</summary>
    public void ApplyToWindow() => Screen.fullScreen = Fullscreen;

    /// <summary>Switches fullscreen, asks the window for it and stores the choice.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        Fullscreen = fullscreen;
        ApplyToWindow();
        Store(FullscreenKey, fullscreen ? 1 : 0);
    }

    public void SetShowFrameRate(bool show)
    {
        ShowFrameRate = show;
        Store(ShowFrameRateKey, show ? 1 : 0);
    }

    public void SetSteering(SteeringMode mode)
    {
        Steering = mode;
        Store(SteeringKey, (int)mode);
    }

    static void Store(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }
}
