/*
 * Plays the whole headless game into a round or onto the title, then pauses and resumes it by key,
 * gamepad, menu or focus loss. Each test boots the game first, sends its input, and runs some
 * frames so that fades and reloads can finish. The outcome is read from the static Time values,
 * the overlay shown, the round's timer and the current game state. Time.paused and Time.timeScale
 * are checked as two separate things: pausing leaves the scale alone.
 */
using Modules.DesktopControls;
using Modules.EventGroup;

namespace Coilclash.Game.Tests.bridge.desktop;

/// <summary>Pausing a round: what stops, what keeps running, and the keys and events that pause and resume.</summary>
public sealed class PauseTests : IDisposable
{
    readonly DesktopGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Holds only the game, so each read of Alpha looks the screen up afresh in the current world.
    /// </summary>
    ECSUIScreenProbe PauseScreen() => new(_game);

    [Fact]
    public void Esc_in_play_Should_stop_the_games_time_while_the_pause_menu_fades_in_on_real_time_and_Esc_again_resume_it()
    {
        _game.Boot().StartRound();
        float timer = _game.LevelTimer;
        float gameTime = Time.time;
        float realTime = Time.unscaledTime;

        _game.Tap(KeyCode.Escape);
        Assert.True(Time.paused);
        Assert.Equal(OverlayScreens.Pause, _game.Overlay);
        // Read after the tap, whose two frames may still use up a little time. The exact
        // comparisons below start from here, while the earlier value only bounds that loss to 0.1.
        float timerAtPause = _game.LevelTimer;
        float gameTimeAtPause = Time.time;
        _game.RunFrames(60);

        Assert.Equal(timerAtPause, _game.LevelTimer);
        Assert.Equal(gameTimeAtPause, Time.time);
        Assert.True(Time.unscaledTime - realTime > 0.9f, "real time runs on");
        // The pause does not work through the scale, which stays free for other code such as an
        // ad.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, PauseScreen().Alpha, 3); // its fade-in ran to the end on unscaled time
        Assert.True(timer - timerAtPause < 0.1f);
        Assert.True(_game.InState<GamePlayState>(), "the round is held, not left");

        _game.Tap(KeyCode.Escape);
        Assert.False(Time.paused);
        _game.RunFrames(30);
        Assert.Equal(OverlayScreens.None, _game.Overlay);
        // The timer counts down, so running again means a smaller value: 30 frames must take more
        // than 0.4 off it.
        Assert.True(_game.LevelTimer < timerAtPause - 0.4f, "the round's timer runs again");
        Assert.True(Time.time > gameTime);
    }

    // Keys from a round in play, and what is shown after each: the pause menu, the settings, or nothing.
    public static TheoryData<string, KeyCode[][], int, bool> Routes => new()
    {
        { "P pauses and P resumes", [[KeyCode.P], [KeyCode.P]], OverlayScreens.None, false },
        { "Esc pauses", [[KeyCode.Escape]], OverlayScreens.Pause, true },
        { "Backspace on the pause menu resumes", [[KeyCode.Escape], [KeyCode.Backspace]], OverlayScreens.None, false },
        { "Enter on Resume resumes", [[KeyCode.Escape], [KeyCode.Return]], OverlayScreens.None, false },
        { "the pause menu's Settings opens the settings", [[KeyCode.Escape], [KeyCode.DownArrow], [KeyCode.DownArrow], [KeyCode.Return]], OverlayScreens.Settings, true },
        { "P in the settings does nothing", [[KeyCode.Escape], [KeyCode.UpArrow], [KeyCode.UpArrow], [KeyCode.Return], [KeyCode.P]], OverlayScreens.Settings, true },
        { "Esc in the settings goes back to the pause menu", [[KeyCode.Escape], [KeyCode.UpArrow], [KeyCode.UpArrow], [KeyCode.Return], [KeyCode.Escape]], OverlayScreens.Pause, true },
        { "and Esc there resumes", [[KeyCode.Escape], [KeyCode.UpArrow], [KeyCode.UpArrow], [KeyCode.Return], [KeyCode.Escape], [KeyCode.Escape]], OverlayScreens.None, false },
    };

    /// <summary>
    /// Each inner array is one tap, its keys pressed together. Two steps down from Resume reach
    /// Settings, and so do two steps up, because the selection wraps from the first of the four
    /// entries to the last.
    /// </summary>
    [Theory]
    [MemberData(nameof(Routes))]
    public void Keys_Should_route_between_the_round_the_pause_menu_and_the_settings(string route, KeyCode[][] taps, int shown, bool paused)
    {
        _game.Boot().StartRound();
        foreach (var keys in taps)
        {
            _game.Tap(keys);
            _game.RunFrames(20); // the screens' fades
        }
        // Assert.True with a message is used so that a failure names the route.
        Assert.True(shown == _game.Overlay, $"{route}: overlay {_game.Overlay}");
        Assert.Equal(paused, Time.paused);
        Assert.True(_game.InState<GamePlayState>());
    }

    [Fact]
    public void The_gamepads_start_button_Should_pause_and_resume()
    {
        // The input script captures this variable, so changing it presses or releases the button
        // from the next frame on.
        bool start = false;
        _game.Host.InputScript = state =>
        {
            state.SetGamepad(connected: true, Vector2.Zero);
            state.SetGamepadButton(GamepadButton.Start, start);
        };
        _game.Boot().StartRound();
        // The first press is expected to pause and the second to resume.
        foreach (bool expected in new[] { true, false })
        {
            start = true;
            // The button is down for two frames yet must count as one press; toggling on every
            // frame it is held would end unpaused.
            _game.RunFrames(2);
            start = false;
            _game.RunFrames(20);
            Assert.Equal(expected, Time.paused);
        }
    }

    [Fact]
    public void Esc_in_the_settings_opened_from_the_title_Should_go_back_to_the_title_and_pause_nothing()
    {
        _game.Boot().WaitForTitle();
        _game.Tap(KeyCode.Escape); // nothing to pause on the title
        Assert.Equal(OverlayScreens.None, _game.Overlay);
        _game.Tap(KeyCode.LeftArrow).Tap(KeyCode.Return); // Settings, left of Play
        _game.RunFrames(20);
        Assert.Equal(OverlayScreens.Settings, _game.Overlay);

        _game.Tap(KeyCode.Escape);
        _game.RunFrames(20);
        Assert.Equal(OverlayScreens.None, _game.Overlay);
        Assert.False(Time.paused);
        // Still waiting behind the title: the trip through the settings started no round.
        Assert.True(_game.InState<NextLevelState>());
        Assert.NotNull(MenuStack.Top?.GetComponent<Modules.Coilclash.UI.TTSButton>());
    }

    /// <summary>
    /// The second row loses focus on the title, where no round is in play, so neither the pause nor
    /// its menu may appear.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_the_windows_focus_Should_pause_a_round_in_play_and_nothing_else(bool inPlay, bool pauses)
    {
        _game.Boot();
        if (inPlay) _game.StartRound();
        else _game.WaitForTitle();

        _game.Host.SetFocus(false);
        _game.RunFrames(20);
        Assert.Equal(pauses, Time.paused);
        Assert.Equal(pauses ? OverlayScreens.Pause : OverlayScreens.None, _game.Overlay);

        // Coming back does not resume by itself: the player does.
        _game.Host.SetFocus(true);
        _game.RunFrames(20);
        Assert.Equal(pauses, Time.paused);
    }

    [Fact]
    public void Something_else_freezing_time_while_paused_Should_neither_unpause_nor_be_undone_by_the_resume()
    {
        _game.Boot().StartRound();
        _game.Tap(KeyCode.Escape);
        // An ad freezes the game and thaws it while the pause menu is up.
        Time.timeScale = 0f;
        _game.RunFrames(5);
        Time.timeScale = 1f;
        // Taken once the scale is back at 1, so only the pause itself can be holding the timer
        // over the next 30 frames.
        float timer = _game.LevelTimer;
        _game.RunFrames(30);
        Assert.Equal(timer, _game.LevelTimer);

        // And one that freezes it again stays frozen after the resume.
        Time.timeScale = 0f;
        _game.Tap(KeyCode.Escape);
        // The resume clears its own flag and leaves the scale at 0, so the timer still stands.
        Assert.False(Time.paused);
        _game.RunFrames(30);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(timer, _game.LevelTimer);
        Time.timeScale = 1f;
    }

    [Theory]
    [InlineData(1, true)]  // Restart round: the same level again, straight into play
    [InlineData(3, false)] // Quit to title: the same level behind the title
    public void Restart_round_and_quit_to_title_Should_leave_the_pause_and_reload_the_level(int downs, bool plays)
    {
        _game.Boot().StartRound();
        // Uses up about a second more of the round, which takes the timer below 59.5. A value
        // above that later on can only come from a newly loaded level.
        _game.RunFrames(60);
        _game.Tap(KeyCode.Escape);
        // Counted from Resume, the entry selected when the menu opens: one step down is Restart
        // round, three is Quit to title.
        for (int i = 0; i < downs; i++) _game.Tap(KeyCode.DownArrow);
        _game.Tap(KeyCode.Return);
        // The pause has to end with the choice itself, before the level has reloaded.
        Assert.False(Time.paused);

        Assert.True(_game.Host.RunUntil(() => plays ? _game.InState<GamePlayState>() && _game.LevelTimer > 59.5f : MenuStack.Top?.GetComponent<Modules.Coilclash.UI.TTSButton>() is not null, maxFrames: 600));
        _game.RunFrames(30);
        Assert.Equal(plays, _game.InState<GamePlayState>());
        Assert.Equal(OverlayScreens.None, _game.Overlay);
        // Neither choice may move the player on to another level.
        Assert.Equal(0, Modules.Progression.ProgressionInfo.CurrentLevel);
        if (plays) Assert.True(_game.LevelTimer < 60f, "the new round's time runs");
    }

    /// <summary>The pause screen as shown: its fade's alpha.</summary>
    readonly struct ECSUIScreenProbe(DesktopGame game)
    {
        public float Alpha
        {
            get
            {
                var screens = (EcsFilter<UICoreECS.UIScreen>)game.World.GetFilter(typeof(EcsFilter<UICoreECS.UIScreen>));
                foreach (var i in screens)
                {
                    ref var screen = ref screens.Get1(i);
                    // Matches by layer and id without asking whether the screen is active, so a
                    // hidden pause screen still reports its alpha.
                    if (screen.Layer == OverlayScreens.Layer && screen.ID == OverlayScreens.Pause) return screen.Screen.GetComponent<CanvasGroup>()!.alpha;
                }
                // No pause screen in the world counts as fully transparent.
                return 0f;
            }
        }
    }
}
