using Coilclash.Content;
using Coilclash.Game.Tests.levels;
using Modules.Coilclash.Data;
using Modules.Coilclash.UI;
using Modules.EventGroup;
using Modules.Progression;

namespace Coilclash.Game.Tests.content.round;

/// <summary>
/// A whole round as a player meets it, headless: the start-up scene, the start screen, a tap, a short
/// round steered by the bot, the result screen and its button, and what a relaunch finds saved.
/// </summary>
public sealed class RoundEndToEndTests : IDisposable
{
    const float RoundSeconds = 6f;

    readonly TestGame _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>The shipped game with the first level shortened, so that a test plays it to the end.</summary>
    static GameSessionOptions ShortFirstLevel(bool bot = false) => new()
    {
        Content = new ContentOptions { Bot = bot },
        Tune = configuration => configuration.Game.LevelsConfigs[LevelID.Level1].LocationConfig.LevelTimer = RoundSeconds,
    };

    static IEnumerable<T> Live<T>() where T : Component
        => SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(go => go.GetComponentsInChildren<T>()).Where(c => c.gameObject.activeInHierarchy);

    static T? Shown<T>() where T : Component => Live<T>().FirstOrDefault();

    static bool LevelStands(int number) => SceneManager.GetActiveScene().GetRootGameObjects().Any(go => go.name == $"Level{number}(Clone)");

    static bool InState<T>() where T : struct
        => Shown<Modules.Root.ECS.EcsStartup>()?.World is { } world && !world.GetFilter(typeof(EcsFilter<T>)).IsEmpty();

    /// <summary>The head of the player's dragon in the game scene's world.</summary>
    static Transform PlayerHead()
    {
        var world = Shown<Modules.Root.ECS.EcsStartup>()!.World!;
        var players = (EcsFilter<Modules.Coilclash.Dragons.DragonHead, Modules.Coilclash.Player.Player>)world.GetFilter(
            typeof(EcsFilter<Modules.Coilclash.Dragons.DragonHead, Modules.Coilclash.Player.Player>));
        return players.Get1(0).HeadTransform;
    }

    /// <summary>Clicks the middle of a control, in screen pixels, and lets the click land.</summary>
    void Click(RectTransform control)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(control.TryGetScreenCorners(corners), $"{control.name} is on no screen canvas");
        _game.Host.Pointer.Click((corners[0] + corners[2]) * 0.5f);
        _game.RunFrames(3);
    }

    [Fact]
    public void A_round_Should_go_from_the_start_screen_to_a_result_and_on_with_the_level_saved_for_the_next_launch()
    {
        GameSession.On(_game.Context, ShortFirstLevel(bot: true)).Boot();

        Assert.True(_game.RunUntil(() => Shown<TTSButton>() is not null && LevelStands(1), maxFrames: 600), "the start screen shows over the first level");
        _game.RunFrames(30); // the start screen's entrance
        Click((RectTransform)Shown<TTSButton>()!.transform);
        Assert.True(InState<GamePlayState>(), "a tap on the start screen starts the round");

        // The round ends by time (won or lost on points) or by the player's death, then shows its result.
        Assert.True(_game.RunUntil(() => Shown<StateTransitionButton>() is not null, maxFrames: (int)((RoundSeconds + 5f) * 60f)), "a result screen shows");
        _game.RunFrames(60); // the card slides in
        var button = Shown<StateTransitionButton>()!;
        bool won = button.State == StateTransitionButton.States.NextLevelState;
        Assert.Equal(won, InState<RoundCompletedState>());
        Assert.Equal(!won, InState<RoundFailedState>());
        Assert.Equal(won ? 1 : 0, ProgressionInfo.CurrentLevel);

        Click(button.GetComponent<RectTransform>()!);
        int next = won ? 2 : 1;
        Assert.True(_game.RunUntil(() => LevelStands(next) && Shown<TTSButton>() is not null, maxFrames: 600),
            won ? "the button asks for the next level" : "the button plays the same level again");

        // A relaunch over the same data folder finds the level the player is on.
        _game.Context.Shutdown();
        using (var relaunch = new LevelsLaunch(_game.Paths))
        {
            ProgressionInfo.Load();
            Assert.Equal(won ? 1 : 0, ProgressionInfo.CurrentLevel);
        }
    }

    [Theory]
    [InlineData(160f, 0f)]
    [InlineData(-160f, 0f)]
    [InlineData(0f, -160f)]
    public void A_mouse_drag_in_play_Should_turn_the_players_dragon_towards_it(float dragX, float dragY)
    {
        // The drag joystick is the mouse's second steering mode; the first follows the pointer.
        PlayerPrefs.SetInt(Modules.DesktopControls.DesktopSettings.SteeringKey, (int)Modules.DesktopControls.SteeringMode.Drag);
        GameSession.On(_game.Context, ShortFirstLevel()).Boot();
        Assert.True(_game.RunUntil(() => Shown<TTSButton>() is not null && LevelStands(1), maxFrames: 600));
        _game.RunFrames(30);
        Click((RectTransform)Shown<TTSButton>()!.transform);

        // Press anywhere, drag, and hold: the drag from the press is the joystick.
        var from = new Vector2(400f, 300f);
        _game.Host.Pointer.Press(from).MoveTo(from + new Vector2(dragX, dragY));
        _game.RunFrames(90);
        Assert.True(Shown<Modules.Joystick.UI.JoystickPanel>()?.JoystickBody?.activeSelf, "the joystick shows under the finger");

        var head = PlayerHead();
        var heading = Vector3.Normalize(new Vector3(head.forward.X, 0f, head.forward.Z));
        var wanted = Vector3.Normalize(new Vector3(dragX, 0f, dragY)); // joystick x is world x, joystick y is world z
        Assert.True(Vector3.Dot(heading, wanted) > 0.95f, $"heading {heading}, drag towards {wanted}");
        _game.Host.Pointer.Release();
    }

    [Fact]
    public void Space_Should_start_the_round_and_the_arrow_keys_steer()
    {
        GameSession.On(_game.Context, ShortFirstLevel()).Boot();
        Assert.True(_game.RunUntil(() => Shown<TTSButton>() is not null && LevelStands(1), maxFrames: 600));

        _game.Host.Keyboard.Press(KeyCode.Space);
        _game.RunFrames(2);
        _game.Host.Keyboard.Release(KeyCode.Space);
        Assert.True(InState<GamePlayState>(), "Space presses on from the start screen");

        _game.Host.Keyboard.Press(KeyCode.LeftArrow);
        _game.RunFrames(90);
        var forward = PlayerHead().forward;
        Assert.True(forward.X < -0.95f, $"heading {forward}");
    }

    [Fact]
    public void With_the_pointer_followed_the_dragon_Should_head_for_the_pointer_and_the_keys_take_over_until_it_moves()
    {
        GameSession.On(_game.Context, ShortFirstLevel()).Boot();
        Assert.True(_game.RunUntil(() => Shown<TTSButton>() is not null && LevelStands(1), maxFrames: 600));
        _game.RunFrames(30);
        _game.Host.Keyboard.Press(KeyCode.Space);
        _game.RunFrames(2);
        _game.Host.Keyboard.Release(KeyCode.Space);
        Assert.True(InState<GamePlayState>());

        var head = PlayerHead();
        Vector3 Heading() => Vector3.Normalize(head.forward with { Y = 0f });

        // No button held: the pointer to the right of the dragon, which the camera keeps in the middle.
        _game.Host.Pointer.MoveTo(new Vector2(1200f, 360f));
        _game.RunFrames(90);
        Assert.True(Heading().X > 0.95f, $"heading {Heading()}");

        _game.Host.Keyboard.Press(KeyCode.DownArrow);
        _game.RunFrames(90);
        _game.Host.Keyboard.Release(KeyCode.DownArrow);
        _game.RunFrames(30);
        Assert.True(Heading().Z < -0.95f, $"the keys steer, and the resting pointer leaves them the heading: {Heading()}");

        _game.Host.Pointer.MoveTo(new Vector2(80f, 360f));
        _game.RunFrames(90);
        Assert.True(Heading().X < -0.95f, $"the moved pointer has the dragon again: {Heading()}");
    }

    [Fact]
    public void A_drag_begun_on_the_dragon_Should_draw_its_disc_clear_of_the_head_and_still_steer_from_where_it_began()
    {
        PlayerPrefs.SetInt(Modules.DesktopControls.DesktopSettings.SteeringKey, (int)Modules.DesktopControls.SteeringMode.Drag);
        GameSession.On(_game.Context, ShortFirstLevel()).Boot();
        Assert.True(_game.RunUntil(() => Shown<TTSButton>() is not null && LevelStands(1), maxFrames: 600));
        _game.RunFrames(30);
        Click((RectTransform)Shown<TTSButton>()!.transform);

        var head = PlayerHead();
        var onScreen = Camera.main!.WorldToScreenPoint(head.position);
        var from = new Vector2(onScreen.X, onScreen.Y);
        _game.Host.Pointer.Press(from).MoveTo(from + new Vector2(0f, 120f));
        _game.RunFrames(60);

        var panel = Shown<Modules.Joystick.UI.JoystickPanel>()!;
        Assert.True(panel.IsBodyShown);
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(panel.Frame!.TryGetScreenCorners(corners));
        var disc = (corners[0] + corners[2]) * 0.5f;
        float radius = (corners[2].X - corners[0].X) * 0.5f;
        var headNow = Camera.main!.WorldToScreenPoint(head.position);
        Assert.True(Vector2.Distance(disc, new Vector2(headNow.X, headNow.Y)) > radius, $"disc at {disc}, radius {radius}, head at {headNow}");
        var heading = Vector3.Normalize(head.forward with { Y = 0f });
        Assert.True(heading.Z > 0.95f, $"the drag upwards steers up: {heading}");
        _game.Host.Pointer.Release();
    }
}
