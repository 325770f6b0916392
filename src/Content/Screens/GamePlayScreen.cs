/*
 * Assembles the object tree of the round's HUD and wires its components together. Build creates
 * the screen root, has a builder add each block under it, then passes the blocks' rectangles to
 * HudLayout and their components to the screen's extension list. The blocks must therefore exist
 * before the layout is filled in. The praise timings come from the tuning asset, so that has to be
 * registered before the screen is built.
 */
using Coilclash.Content.Configuration;
using Coilclash.Content.Ui;
using Modules.Coilclash.UI;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The in-round HUD. Apart from the pause button and the rewarded size-up button nothing on it
// takes the pointer: presses go through to the joystick panel, which sits in the stretched slot at
// the back and shows under the finger while it is down. Texts set straight over the arena carry a
// dark rim, so that they read on every floor; the layout moves the blocks about to suit the window's
// shape and keeps them clear of where the ad network's banner and MREC go.
internal static class GamePlayScreen
{
    public const string JoystickSlot = "JoystickSlot";

    /// <summary>
    /// Each entry becomes one label in BuildPraise, serving as both its object name and its text.
    /// </summary>
    static readonly string[] _praises = ["Awesome!", "Great!", "Amazing!", "Unstoppable!"];
    static readonly Vector2 _lineSize = new(640f, 56f);

    public static ECSUIScreen Build()
    {
        var screen = ScreenParts.Root("GamePlay screen");
        var root = screen.transform;
        // The joystick slot is added first because siblings are drawn in order, which puts the
        // later blocks in front of it.
        var joystick = JoystickPanelBuilder.AddTo(UiFactory.Stretch(JoystickSlot, root));

        var (timerBlock, timer) = BuildTimer(screen);
        var board = LeaderBoardBuilder.Build(root);
        var icons = BonusIconsBuilder.Build(root);
        var praise = BuildPraise(root);
        var sizeUp = Ads.RewardedSizeUpBuilder.Build(root);
        var lines = BuildLines(root);
        var minimap = MinimapBuilder.Build(root);
        var pause = BuildPauseButton(root);

        var layout = screen.gameObject.AddComponent<HudLayout>();
        layout._pauseButton = (RectTransform)pause.transform;
        layout._timer = timerBlock;
        layout._board = (RectTransform)board.transform;
        layout._bonusIcons = (RectTransform)icons.transform;
        layout._praise = (RectTransform)praise.transform;
        // BuildLines has set both labels, hence the null-forgiving marks. The layout takes the
        // labels themselves because they hang from the root, so moving the lines' holder would not
        // move them.
        layout._deathLine = lines._deathLine!.rectTransform;
        layout._killLine = lines._killLine!.rectTransform;
        layout._sizeUp = (RectTransform)sizeUp.transform;
        layout._minimap = minimap;
        layout._keptClear = Ads.AdViewAreas.Load();

        screen._extensions = [joystick, timer, board, icons, praise, sizeUp, lines, minimap, pause];
        ScreenParts.Fade(screen, 0.3f, 0.2f);
        return screen;
    }

    /// <summary>
    /// Returns the block as well as the timer, so that the layout moves the time panel and the
    /// level label together. The panel fills the top 76 of the block's 116, and the label, 32 high
    /// and centred 18 above the bottom, ends at 34, leaving a gap of 6.
    /// </summary>
    static (RectTransform Block, UITimer Timer) BuildTimer(ECSUIScreen screen)
    {
        var block = UiFactory.Rect("Timer block", screen.transform, new Vector2(0.5f, 1f), new Vector2(0f, -68f), new Vector2(220f, 116f));
        var panel = ScreenParts.Backing("Timer", block, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(220f, 76f), HudPalette.Panel, cornerRadius: 22f);
        var text = UiFactory.Label("Time", panel.transform, ScreenParts.Centre, new Vector2(0f, 2f), new Vector2(200f, 64f), "0.0", 48, HudPalette.Text);
        var timer = panel.gameObject.AddComponent<UITimer>();
        timer._timer = text;

        var levelText = UiFactory.RimmedLabel("Level", block, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(200f, 32f), TtsScreen.LevelPrefix + "1", 24, HudPalette.Gold);
        var level = levelText.gameObject.AddComponent<CurrentLevelPanel>();
        level._view = levelText;
        level._levelPrefix = TtsScreen.LevelPrefix;
        // The level panel is refreshed through the screen's show event, which is why it is not
        // returned for the extension list.
        screen._onShow.AddPersistentListener(level, nameof(CurrentLevelPanel.UpdateView));
        return (block, timer);
    }

    static UIFlyingText BuildPraise(Transform root)
    {
        var size = new Vector2(500f, 90f);
        var holder = UiFactory.Rect("Praise", root, ScreenParts.Centre, new Vector2(0f, 115f), size);
        // Sized from _praises, so a new praise needs only a new entry there. The labels share one
        // position and all start switched off.
        var texts = new Text?[_praises.Length];
        for (int i = 0; i < _praises.Length; i++)
        {
            var text = UiFactory.RimmedLabel(_praises[i], holder, ScreenParts.Centre, Vector2.Zero, size, _praises[i], 56, HudPalette.Praise);
            text.gameObject.SetActive(false);
            texts[i] = text;
        }
        var praise = holder.gameObject.AddComponent<UIFlyingText>();
        praise._texts = texts;
        // Without a tuning asset the component keeps the timings it was created with.
        if (Resources.Load<TuningConfig>(GameConfiguration.TuningPath) is { } tuning) praise._timings = tuning.Praise;
        return praise;
    }

    static UIRoundLines BuildLines(Transform root)
    {
        var holder = UiFactory.Rect("Round lines", root, ScreenParts.Centre, Vector2.Zero, Vector2.Zero);
        var lines = holder.gameObject.AddComponent<UIRoundLines>();
        // The two lines sit 65 apart and are 56 high, so both can show at once with 9 between
        // them.
        lines._deathLine = UiFactory.RimmedLabel("Death line", root, ScreenParts.Centre, new Vector2(0f, -150f), _lineSize, "", 44, HudPalette.Lose);
        lines._killLine = UiFactory.RimmedLabel("Kill line", root, ScreenParts.Centre, new Vector2(0f, -215f), _lineSize, "", 36, HudPalette.Bite);
        lines._deathLine.gameObject.SetActive(false);
        lines._killLine.gameObject.SetActive(false);
        return lines;
    }

    static MenuCommandButton BuildPauseButton(Transform root)
    {
        var size = new Vector2(56f, 56f);
        // The anchor is the top left corner and y grows upwards, so the offset is (20 + 28, -20 -
        // 28) = (48, -48), a margin of 20 on both sides.
        var button = UiFactory.Button("Pause", root, new Vector2(0f, 1f), new Vector2(20f + size.X / 2f, -20f - size.Y / 2f), size, "II", HudPalette.PanelSolid, 24);
        var asks = button.gameObject.AddComponent<MenuCommandButton>();
        asks._button = button;
        asks._command = MenuCommand.Pause;
        return asks;
    }
}
