/*
 * Checks that the bot moves on from the start and result screens by itself once its pause is over.
 * A test creates the state of a screen, runs the arena for a number of frames and looks for the
 * state the press should create. The settings object is shared with the system, so a test can
 * change a pause after the arena is built.
 */
using Coilclash.Game.Tests.arena;
using Modules.Coilclash.Data;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.PlayerBot;

namespace Coilclash.Game.Tests.bridge.bot;

/// <summary>The bot's presses on the start and result screens: after its pause, into the state the control would enter.</summary>
public sealed class PlayerBotButtonsSystemTests : IDisposable
{
    /// <summary>
    /// The two pauses differ, so a system that used the wrong one would press too early or too
    /// late.
    /// </summary>
    readonly PlayerBotSettings _settings = new() { StartAfter = 1f, ContinueAfter = 2f };
    readonly Arena _arena;

    public PlayerBotButtonsSystemTests() => _arena = ArenaBuilder.Only(new PlayerBotButtonsSystem(_settings)).Config(new GameConfig()).Build();

    public void Dispose() => _arena.Dispose();

    bool Has<T>() where T : struct => !_arena.World.GetFilter(typeof(EcsFilter<T>)).IsEmpty();

    public static TheoryData<string, float> Screens => new()
    {
        { "start", 1f },
        { "won", 2f },
        { "lost", 2f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_bot_Should_press_on_only_after_its_pause(string screen, float pause)
    {
        _arena.World.NewEntity().Get<LevelRunTimeData>();
        var state = screen switch
        {
            "start" => StateFactory.CreateState<NextLevelState>(_arena.World),
            "won" => StateFactory.CreateState<RoundCompletedState>(_arena.World),
            _ => StateFactory.CreateState<RoundFailedState>(_arena.World),
        };
        // A pause of 1 s gives 60 frames: nothing may happen by frame 58, and the press must have
        // come by frame 61. The small margin absorbs rounding in the summed frame times.
        int frames = (int)(pause * 60f);

        _arena.Run(frames - 2);
        // On the start screen NextLevelState is the state being shown, so its presence counts as a
        // press only on the result screens.
        Assert.False(Has<GamePlayState>() || Has<RestartRoundState>() || (screen != "start" && Has<NextLevelState>()), "nothing is pressed before the pause ends");

        _arena.Run(3);
        Assert.True(screen switch
        {
            "start" => Has<GamePlayState>(),
            "won" => Has<NextLevelState>(),
            _ => Has<RestartRoundState>(),
        });
        Assert.True(state.IsAlive(), "the state it pressed on from is left to the game's own clean-up");
    }

    [Fact]
    public void The_start_screen_Should_wait_for_the_level_and_a_negative_pause_never_presses()
    {
        StateFactory.CreateState<NextLevelState>(_arena.World);
        // 120 frames are twice the start pause, so only the missing level record can be holding
        // the press back.
        _arena.Run(120);
        Assert.False(Has<GamePlayState>(), "no level stands yet");

        _settings.StartAfter = -1f;
        // The level now exists, which leaves the negative pause as the only thing that stops the
        // press during the next 600 frames.
        _arena.World.NewEntity().Get<LevelRunTimeData>();
        _arena.Run(600);
        Assert.False(Has<GamePlayState>());
    }
}
