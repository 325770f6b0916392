using Coilclash.Content.Ui;
using Modules.Coilclash.UI;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The in-round HUD. Nothing on it takes the pointer but the rewarded size-up button: presses go
// through to the joystick panel, which sits in the stretched slot at the back and shows under the
// finger while it is down.
internal static class GamePlayScreen
{
    public const string JoystickSlot = "JoystickSlot";

    static readonly string[] _praises = ["Awesome!", "Great!", "Amazing!", "Unstoppable!"];

    public static ECSUIScreen Build()
    {
        var screen = ScreenParts.Root("GamePlay screen");
        var root = screen.transform;
        var joystick = JoystickPanelBuilder.AddTo(UiFactory.Stretch(JoystickSlot, root));

        var timer = BuildTimer(screen);
        var board = LeaderBoardBuilder.Build(root);
        var icons = BonusIconsBuilder.Build(root);
        var praise = BuildPraise(root);
        var sizeUp = Ads.RewardedSizeUpBuilder.Build(root);

        screen._extensions = [joystick, timer, board, icons, praise, sizeUp];
        ScreenParts.Fade(screen, 0.3f, 0.2f);
        return screen;
    }

    static UITimer BuildTimer(ECSUIScreen screen)
    {
        var panel = ScreenParts.Backing("Timer", screen.transform, new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(220f, 76f), HudPalette.Panel, cornerRadius: 22f);
        var text = UiFactory.Label("Time", panel.transform, ScreenParts.Centre, new Vector2(0f, 2f), new Vector2(200f, 64f), "0.0", 48, HudPalette.Text);
        var timer = panel.gameObject.AddComponent<UITimer>();
        timer._timer = text;

        var levelText = UiFactory.Label("Level", panel.transform, new Vector2(0.5f, 0f), new Vector2(0f, -20f), new Vector2(200f, 30f), TtsScreen.LevelPrefix + "1", 22, HudPalette.Gold);
        var level = levelText.gameObject.AddComponent<CurrentLevelPanel>();
        level._view = levelText;
        level._levelPrefix = TtsScreen.LevelPrefix;
        screen._onShow.AddPersistentListener(level, nameof(CurrentLevelPanel.UpdateView));
        return timer;
    }

    static UIFlyingText BuildPraise(Transform root)
    {
        var holder = UiFactory.Rect("Praise", root, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(600f, 90f));
        var texts = new Text?[_praises.Length];
        for (int i = 0; i < _praises.Length; i++)
        {
            var text = UiFactory.Label(_praises[i], holder, ScreenParts.Centre, Vector2.Zero, new Vector2(600f, 90f), _praises[i], 56, HudPalette.Praise);
            text.gameObject.SetActive(false);
            texts[i] = text;
        }
        var praise = holder.gameObject.AddComponent<UIFlyingText>();
        praise._texts = texts;
        return praise;
    }
}
