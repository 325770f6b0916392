/*
 * Assembles the pause menu on the shared overlay card, which already brings the dimmer, title,
 * fade and front placement. Each button is created against one menu object and carries a
 * MenuCommand, so this code only lays them out and wires them up.
 */
using Coilclash.Content.Ui;
using Modules.DesktopControls;
using UICoreECS;

namespace Coilclash.Content.Screens;

// The pause menu over the frozen round: resume, restart the round, the settings, or back to the title.
internal static class PauseScreen
{
    static readonly Vector2 _cardSize = new(460f, 520f);
    static readonly Vector2 _buttonSize = new(340f, 64f);

    public static ECSUIScreen Build()
    {
        // The card parents the controls, while the menu component sits on the screen's root
        // object.
        var (screen, card) = OverlayCard.Build("Pause screen", "Paused", _cardSize);
        // Going back issues the same command as the Resume button.
        var menu = MenuBuilder.Menu(screen.gameObject, back: MenuCommand.Resume);
        var at = card.transform;
        // Centres are 80 apart and buttons 64 tall, leaving gaps of 16.
        var resume = MenuBuilder.CommandButton(menu, at, ScreenParts.Centre, new Vector2(0f, 80f), _buttonSize, "Resume", HudPalette.Win, MenuCommand.Resume);
        var restart = MenuBuilder.CommandButton(menu, at, ScreenParts.Centre, new Vector2(0f, 0f), _buttonSize, "Restart round", HudPalette.Retry, MenuCommand.RestartRound);
        var settings = MenuBuilder.CommandButton(menu, at, ScreenParts.Centre, new Vector2(0f, -80f), _buttonSize, "Settings", HudPalette.Quiet, MenuCommand.OpenSettings);
        var title = MenuBuilder.CommandButton(menu, at, ScreenParts.Centre, new Vector2(0f, -160f), _buttonSize, "Quit to title", HudPalette.Quiet, MenuCommand.QuitToTitle);
        UiFactory.Label("Hint", at, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(_cardSize.X - 40f, 28f), "Esc or P to resume", 20, HudPalette.SoftText, style: FontStyle.Normal);
        MenuBuilder.OpenWith(screen, menu);
        screen._extensions = [menu, resume, restart, settings, title];
        return screen;
    }
}
