namespace Modules.DesktopControls;

/// <summary>
/// The screens that lie over the round's screens, on a layer of their own so that the one under
/// them stays as it is: the pause menu and the settings. Hiding the layer (id −100) shows neither.
/// </summary>
public static class OverlayScreens
{
    public const int Layer = 1;

    public const int Pause = 0;

    public const int Settings = 1;

    public const int None = -100;
}
