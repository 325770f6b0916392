using Coilclash.Content.Ui;
using Modules.Coilclash.UI;
using Modules.VibroService;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The tap-to-start screen: the whole window is the start button, with the level number above, the
// controls hint below and the vibration toggle in the top right corner, which keeps its own presses.
internal static class TtsScreen
{
    public const string LevelPrefix = "Level ";

    public static ECSUIScreen Build()
    {
        var screen = ScreenParts.Root("TTS screen");
        var root = screen.transform;
        var start = screen.gameObject.AddComponent<TTSButton>();

        // The veil catches the press anywhere on the window and hands it up to the start button.
        var veil = UiFactory.Stretch("Tap area", root).gameObject.AddComponent<Image>();
        veil.color = HudPalette.Veil;

        var levelBadge = ScreenParts.Backing("Level badge", root, new Vector2(0.5f, 1f), new Vector2(0f, -78f), new Vector2(280f, 76f), HudPalette.Panel, cornerRadius: 38f);
        var levelText = UiFactory.Label("Level", levelBadge.transform, ScreenParts.Centre, Vector2.Zero, new Vector2(260f, 64f), LevelPrefix + "1", 44, HudPalette.Gold);
        var level = levelBadge.gameObject.AddComponent<CurrentLevelPanel>();
        level._view = levelText;
        level._levelPrefix = LevelPrefix;
        screen._onShow.AddPersistentListener(level, nameof(CurrentLevelPanel.UpdateView));

        ScreenParts.ShadowedLabel("Title", root, ScreenParts.Centre, new Vector2(0f, 150f), new Vector2(900f, 130f), "Tap to start", 88);

        var hint = ScreenParts.Backing("Hint", root, new Vector2(0.5f, 0f), new Vector2(0f, 118f), new Vector2(560f, 92f), HudPalette.Panel, cornerRadius: 30f);
        UiFactory.Label("Text", hint.transform, ScreenParts.Centre, new Vector2(0f, 16f), new Vector2(540f, 44f), "← Drag to steer →", 32, HudPalette.Text);
        UiFactory.Label("Keys", hint.transform, ScreenParts.Centre, new Vector2(0f, -22f), new Vector2(540f, 30f),
            "or arrow keys / WASD / a gamepad · Space to start", 20, HudPalette.Text, style: FontStyle.Normal);

        BuildVibroToggle(root);
        // Until the settings screen has a place for it: under the vibration toggle.
        Ads.NoAdsToggleBuilder.Build(root, new Vector2(1f, 1f), new Vector2(-24f - Ads.NoAdsToggleBuilder.Size.X / 2f, -94f - Ads.NoAdsToggleBuilder.Size.Y / 2f));

        screen._extensions = [start];
        ScreenParts.Fade(screen, 0.35f, 0.25f);
        return screen;
    }

    static void BuildVibroToggle(Transform root)
    {
        var size = new Vector2(230f, 58f);
        var pill = UiFactory.Panel("Vibration toggle", root, new Vector2(1f, 1f), new Vector2(-24f - size.X / 2f, -24f - size.Y / 2f), size, HudPalette.PanelSolid, cornerRadius: size.Y / 2f);
        var on = VibroView(pill.transform, "On", "Vibration: on", HudPalette.On);
        var off = VibroView(pill.transform, "Off", "Vibration: off", HudPalette.Off);
        var toggle = pill.gameObject.AddComponent<VibroSwitchButton>();
        toggle._activeView = on;
        toggle._inActiveView = off;
    }

    static Transform VibroView(Transform parent, string name, string caption, Color lamp)
    {
        var view = UiFactory.Stretch(name, parent);
        ScreenParts.Backing("Lamp", view, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(22f, 22f), lamp, ImageShape.Circle);
        UiFactory.Label("Caption", view, new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(170f, 44f), caption, 24, HudPalette.Text, TextAnchor.MiddleLeft);
        return view;
    }
}
