using Modules.Coilclash;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.LevelSpawner;
using UICoreECS;

namespace Modules.DesktopControls;

/// <summary>
/// Everything around the round that a desktop player drives with menus and keys. F11 or Alt+Enter
/// switch fullscreen anywhere. The menu on top (the title, the pause menu, the settings) takes the
/// arrows, Enter and Space, and its back key (Esc, Backspace, the gamepad's east button); with no
/// menu open, Esc, P or the gamepad's start button pause a round in play, and so does the window
/// losing its focus. Menu buttons and keys both ask through <see cref="MenuRequest"/>, which this
/// system carries out in order.
///
/// Pausing stops scaled time through the engine's pause flag, which leaves the time scale alone:
/// anything else that freezes time with the scale (an ad) and the pause never undo each other, and
/// the screens, their fades and this menu keep running on unscaled time.
/// </summary>
public sealed class DesktopMenuSystem : IEcsRunSystem, IEcsDestroySystem
{
    EcsFilter<MenuRequest> _requests = null!;
    EcsFilter<GamePlayState> _playing = null!;
    EcsFilter<NextLevelState> _waiting = null!;
    EcsFilter<RoundCompletedState> _won = null!;
    EcsFilter<RoundFailedState> _lost = null!;
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsFilter<LevelSpawnedSignal> _levelSpawned = null!;
    EcsWorld _world = null!;

    readonly MenuKeys _keys = new();
    bool _paused;
    bool _wasFocused = true;
    bool _settingsFromPause;
    bool _settingsOpen;
    Restart _restart;

    enum Restart
    {
        None,

        /// <summary>The round was restarted from the pause menu; the new level is still on its way.</summary>
        Loading,

        /// <summary>The new level stands; the round starts as soon as its start screen waits.</summary>
        Spawned,
    }

    /// <summary>Whether the pause menu holds the round.</summary>
    public bool IsPaused => _paused;

    public void Run()
    {
        _keys.Read();
        if (_keys.FullscreenKey) Ask(MenuCommand.ToggleFullscreen);
        if (LostFocus() && InPlay) Ask(MenuCommand.Pause);
        RouteKeys();

        foreach (var i in _requests)
        {
            Carry(_requests.Get1(i).Command);
            _requests.GetEntity(i).Destroy();
        }
        StartRestartedRound();
    }

    public void Destroy()
    {
        // The world goes (a scene change): a pause must not outlive the round it held.
        if (_paused) Time.paused = false;
        _paused = false;
    }

    bool InPlay => !_playing.IsEmpty();

    bool LostFocus()
    {
        bool focused = Application.isFocused;
        bool lost = _wasFocused && !focused;
        _wasFocused = focused;
        return lost;
    }

    void RouteKeys()
    {
        var menu = MenuStack.Top;
        if (menu is null)
        {
            if (_keys.PauseKey && InPlay && !_paused) Ask(MenuCommand.Pause);
            return;
        }
        if (_keys.Vertical != 0) menu.Move(-_keys.Vertical);
        if (_keys.Horizontal != 0) menu.Adjust(_keys.Horizontal);
        if (_keys.Activate) menu.Activate();
        if (_keys.Back) menu.Back();
        // P and the start button leave the pause menu as they entered it; on a menu with no way
        // back (the title) the start button takes the selected item, as it pressed on before.
        else if (_keys.PauseKey && _paused && !_settingsOpen) Ask(MenuCommand.Resume);
        else if (_keys.StartButton && !menu.HasBack) menu.Activate();
    }

    void Ask(MenuCommand command) => _world.NewEntity().Get<MenuRequest>().Command = command;

    void Carry(MenuCommand command)
    {
        switch (command)
        {
            case MenuCommand.Play:
                if (RoundScreens.Of(_waiting, _level, _won, _lost) == RoundScreens.Waiting.Start) RoundScreens.PressOn(RoundScreens.Waiting.Start, _world);
                break;
            case MenuCommand.OpenSettings:
                _settingsFromPause = _paused;
                _settingsOpen = true;
                ShowOverlay(OverlayScreens.Settings);
                break;
            case MenuCommand.CloseSettings:
                if (!_settingsOpen) break;
                _settingsOpen = false;
                ShowOverlay(_settingsFromPause && _paused ? OverlayScreens.Pause : OverlayScreens.None);
                break;
            case MenuCommand.Quit:
                Application.Quit();
                break;
            case MenuCommand.Pause:
                if (_paused || !InPlay) break;
                _paused = true;
                Time.paused = true;
                ShowOverlay(OverlayScreens.Pause);
                break;
            case MenuCommand.Resume:
                if (!_paused) break;
                Unpause();
                break;
            case MenuCommand.RestartRound:
            case MenuCommand.QuitToTitle:
                Unpause();
                StateFactory.CreateState<RestartRoundState>(_world);
                _restart = command == MenuCommand.RestartRound ? Restart.Loading : Restart.None;
                break;
            case MenuCommand.ToggleFullscreen:
                var settings = DesktopServices.Settings;
                settings.SetFullscreen(!settings.Fullscreen);
                break;
        }
    }

    void Unpause()
    {
        _paused = false;
        _settingsOpen = false;
        Time.paused = false;
        ShowOverlay(OverlayScreens.None);
    }

    void ShowOverlay(int id) => _world.NewEntity().Get<ShowScreenTag>() = new ShowScreenTag { Layer = OverlayScreens.Layer, ID = id };

    // A round restarted from the pause menu starts as soon as its level stands behind the start
    // screen: the player asked to play it again, not to see the title.
    void StartRestartedRound()
    {
        if (_restart == Restart.Loading && !_levelSpawned.IsEmpty()) _restart = Restart.Spawned;
        if (_restart != Restart.Spawned || RoundScreens.Of(_waiting, _level, _won, _lost) != RoundScreens.Waiting.Start) return;
        _restart = Restart.None;
        RoundScreens.PressOn(RoundScreens.Waiting.Start, _world);
    }
}
