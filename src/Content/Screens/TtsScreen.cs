using Coilclash.Content.Ui;
using Modules.Coilclash.UI;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The title: the level badge and the game's name at the top, the player's dragon waiting in the
// middle, Settings / Play / Quit in a row under it and the steering hint at the bottom, above the
// ad network's banner where there is one. The rest of the window is still the start button: a
// press anywhere off the buttons starts the round.
internal static class TtsScreen
{
    public const string LevelPrefix = "Level ";
    /// <summary>The game's name as players see it: on this screen, the splash, the consent dialog and the window's caption.</summary>
    public const string Title = "Coilclash";

    static readonly Vector2 _bottom = new(0.5f, 0f);
    static readonly Vector2 _playSize = new(280f, 78f);
    static readonly Vector2 _sideSize = new(220f, 64f);
    static readonly Vector2 _hintSize = new(700f, 84f);
    const float HintHeight = 60f;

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

        UiFactory.RimmedLabel("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(640f, 130f), Title, 104, HudPalette.Gold);

        // The buttons stand in a row above the hint, under the player's dragon, which waits in the middle of the window.
        var menu = MenuBuilder.Menu(screen.gameObject, defaultIndex: 1);
        menu._horizontal = true;
        float lift = BannerClearance();
        var settings = MenuBuilder.CommandButton(menu, root, _bottom, new Vector2(-270f, 166f + lift), _sideSize, "Settings", HudPalette.Quiet, MenuCommand.OpenSettings);
        var play = MenuBuilder.CommandButton(menu, root, _bottom, new Vector2(0f, 166f + lift), _playSize, "Play", HudPalette.Win, MenuCommand.Play, 38);
        var quit = MenuBuilder.CommandButton(menu, root, _bottom, new Vector2(270f, 166f + lift), _sideSize, "Quit", HudPalette.Quiet, MenuCommand.Quit);
        MenuBuilder.OpenWith(screen, menu);

        var hint = ScreenParts.Backing("Hint", root, new Vector2(0.5f, 0f), new Vector2(0f, HintHeight + lift), _hintSize, HudPalette.Panel, cornerRadius: 28f);
        var steering = UiFactory.Label("Steering", hint.transform, ScreenParts.Centre, new Vector2(0f, 14f), new Vector2(680f, 40f), SteeringHint.FollowText, 30, HudPalette.Text);
        steering.gameObject.AddComponent<SteeringHint>()._text = steering;
        UiFactory.Label("Keys", hint.transform, ScreenParts.Centre, new Vector2(0f, -20f), new Vector2(680f, 28f),
            "or arrow keys / WASD / a gamepad · click anywhere to play · Esc pauses · F11 fullscreen", 18, HudPalette.SoftText, style: FontStyle.Normal);

        screen._extensions = [start, menu, settings, play, quit];
        ScreenParts.Fade(screen, 0.35f, 0.25f);
        return screen;
    }

    // How far the hint and the buttons above it rise so that the hint stands a gap above a banner
    // at the bottom of the window (the MREC does not show on the title).
    static float BannerClearance()
    {
        float hintBottom = HintHeight - _hintSize.Y * 0.5f;
        float banner = Ads.AdViewAreas.ReachOfBanner().FromBottom;
        return banner > 0f ? MathF.Max(0f, banner + HudLayout.Gap - hintBottom) : 0f;
    }
}
