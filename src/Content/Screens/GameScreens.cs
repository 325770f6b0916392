using Modules.Coilclash;
using Modules.Coilclash.UI;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

/// <summary>
/// The arena's screens on the main layer: tap to start, the in-round HUD, and the two result
/// screens, each registered under its <see cref="MainScreens"/> id; and the pause menu and the
/// settings on the overlay layer above them.
/// </summary>
public static class GameScreens
{
    /// <summary>The main layer with its four screen templates.</summary>
    public static ScreenCollectionLayer MainLayer()
    {
        var layer = ConfigAsset.CreateInstance<ScreenCollectionLayer>();
        layer.name = "Main layer";
        layer.LayerID = (int)Layers.MainLayer;
        layer.Screens =
        [
            Entry(MainScreens.TTS, TtsScreen.Build()),
            Entry(MainScreens.GamePlay, GamePlayScreen.Build()),
            Entry(MainScreens.RoundCompleted, ResultScreen.Build("RoundCompleted screen", "You won!", HudPalette.Gold,
                "Next level", HudPalette.Win, StateTransitionButton.States.NextLevelState)),
            Entry(MainScreens.RoundFailed, ResultScreen.Build("RoundFailed screen", "Round lost", HudPalette.Lose,
                "Retry", HudPalette.Retry, StateTransitionButton.States.RestartRoundState)),
        ];
        return layer;
    }

    /// <summary>The layer over the round's screens, with the pause menu and the settings.</summary>
    public static ScreenCollectionLayer OverlayLayer()
    {
        var layer = ConfigAsset.CreateInstance<ScreenCollectionLayer>();
        layer.name = "Overlay layer";
        layer.LayerID = OverlayScreens.Layer;
        layer.Screens =
        [
            new ScreenIDEntry { ID = OverlayScreens.Pause, Screen = PauseScreen.Build() },
            new ScreenIDEntry { ID = OverlayScreens.Settings, Screen = SettingsScreen.Build() },
        ];
        return layer;
    }

    /// <summary>
    /// The empty rectangle of a gameplay screen (its template or a shown copy) that covers the whole
    /// screen behind the HUD, where the joystick panel goes; null for a screen without one.
    /// </summary>
    public static RectTransform? JoystickSlotOf(ECSUIScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.transform.Find(GamePlayScreen.JoystickSlot) as RectTransform;
    }

    static ScreenIDEntry Entry(MainScreens id, ECSUIScreen screen) => new() { ID = (int)id, Screen = screen };
}
