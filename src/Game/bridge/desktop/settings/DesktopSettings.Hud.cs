namespace Modules.DesktopControls;

public sealed partial class DesktopSettings
{
    public const string MinimapKey = "desktop_minimap";

    /// <summary>Whether the round shows the minimap (on unless switched off).</summary>
    public bool ShowMinimap { get; private set; } = true;

    void LoadHud() => ShowMinimap = PlayerPrefs.GetInt(MinimapKey, 1) != 0;

    public void SetShowMinimap(bool show)
    {
        ShowMinimap = show;
        Store(MinimapKey, show ? 1 : 0);
    }
}
