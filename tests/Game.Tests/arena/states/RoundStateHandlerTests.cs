/*
 * Checks which screens and levels the round state handlers request, and which state entities
 * remain, as states follow one another. Each test creates a state, runs frames and reads the
 * requests left in the RoundFrame's world. Nothing there consumes requests, so an unchanged list
 * after further frames means that no new one was made, and ClearRequests is called where a test
 * needs to see later ones alone.
 */
using Modules.Coilclash;
using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Progression;

namespace Coilclash.Game.Tests.arena.states;

public class RoundStateHandlerTests : IDisposable
{
    /// <summary>
    /// A new frame for each test case, since xUnit creates the class anew each time; no states or
    /// requests carry over.
    /// </summary>
    readonly RoundFrame _frame = new();

    public void Dispose() => _frame.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Entering_the_next_level_Should_request_the_current_level_and_hide_the_layer_until_it_stands(int level)
    {
        ProgressionInfo.CurrentLevel = level;
        StateFactory.CreateState<NextLevelState>(_frame.World);

        _frame.Run();

        Assert.Equal([level], _frame.LevelRequests());
        Assert.Equal([(0, -100)], _frame.ScreenRequests());

        // Three more frames in the same state. Had the handler acted on each frame rather than on
        // entry, both lists would now hold four items.
        _frame.Run(3);
        Assert.Equal([level], _frame.LevelRequests());
        Assert.Equal([(0, -100)], _frame.ScreenRequests());
    }

    [Fact]
    public void The_tap_to_start_screen_Should_be_requested_in_each_frame_that_sees_the_spawned_level_during_the_next_level_state()
    {
        StateFactory.CreateState<NextLevelState>(_frame.World);
        _frame.Run();
        _frame.ClearRequests();

        // Stands in for the level spawner, which this frame does not run. The test destroys the
        // entity itself, so exactly one frame sees the signal.
        var spawned = _frame.World.NewEntity();
        spawned.Get<LevelSpawnedSignal>();
        _frame.Run();
        Assert.Equal([(0, (int)MainScreens.TTS)], _frame.ScreenRequests());
        Assert.Empty(_frame.LevelRequests());

        spawned.Destroy();
        _frame.Run();
        // The list was not cleared, so the single item is the previous frame's request and this
        // frame, without the signal, added none.
        Assert.Single(_frame.ScreenRequests());
    }

    [Fact]
    public void A_spawned_level_outside_the_next_level_state_Should_request_no_screen()
    {
        StateFactory.CreateState<GamePlayState>(_frame.World);
        _frame.Run();
        // Removes the gameplay screen's own request, which would otherwise hide whether the signal
        // caused one.
        _frame.ClearRequests();

        _frame.World.NewEntity().Get<LevelSpawnedSignal>();
        _frame.Run(2);

        Assert.Empty(_frame.ScreenRequests());
    }

    [Fact]
    public void A_restart_Should_end_the_restart_state_enter_the_next_level_and_request_the_same_level_in_one_frame()
    {
        ProgressionInfo.CurrentLevel = 2;
        StateFactory.CreateState<RoundFailedState>(_frame.World);
        _frame.Run();

        StateFactory.CreateState<RestartRoundState>(_frame.World);
        bool enteredNow = false;
        // Looks before the end-of-frame removals, to catch the next level state while it is still
        // marked as just entered. That shows the handover happens in the restart's own frame and
        // not one later.
        _frame.BeforeEndFrame = () => enteredNow = _frame.Count<EcsFilter<NextLevelState, StateEnter>>() == 1;
        _frame.Run();

        Assert.Equal(0, _frame.Count<EcsFilter<RestartRoundState>>());
        Assert.Equal(0, _frame.Count<EcsFilter<RoundFailedState>>());
        Assert.Equal(1, _frame.Count<EcsFilter<NextLevelState>>());
        // Counts states of every kind, so neither the failed nor the restart state may linger
        // beside the next level.
        Assert.Equal(1, _frame.Count<EcsFilter<GameState>>());
        Assert.True(enteredNow);
        // Requests were not cleared after the failed state's frame, so a single item also shows
        // that failing requested no level.
        Assert.Equal([2], _frame.LevelRequests());
        Assert.Equal(2, ProgressionInfo.CurrentLevel);
        Assert.False(PlayerPrefs.HasKey(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY));
    }

    /// <summary>
    /// States are given by name because CreateState takes its state as a type argument, which a
    /// data row cannot supply; Enter turns the name back into a call. The restart state has no row,
    /// as it gives way to the next level within its frame.
    /// </summary>
    public static TheoryData<string, int> StateScreens => new()
    {
        { nameof(NextLevelState), -100 },
        { nameof(GamePlayState), (int)MainScreens.GamePlay },
        { nameof(RoundCompletedState), (int)MainScreens.RoundCompleted },
        { nameof(RoundFailedState), (int)MainScreens.RoundFailed },
    };

    static void Enter(EcsWorld world, string state)
    {
        switch (state)
        {
            case nameof(NextLevelState): StateFactory.CreateState<NextLevelState>(world); break;
            case nameof(GamePlayState): StateFactory.CreateState<GamePlayState>(world); break;
            case nameof(RoundCompletedState): StateFactory.CreateState<RoundCompletedState>(world); break;
            case nameof(RoundFailedState): StateFactory.CreateState<RoundFailedState>(world); break;
            // Makes a row added without a matching case fail here, instead of running with no
            // state at all.
            default: throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    [Theory]
    [MemberData(nameof(StateScreens))]
    public void Entering_a_state_Should_request_its_main_layer_screen_once_and_none_while_it_lasts(string state, int screen)
    {
        // A frame with no state requests nothing, so the request seen next comes from entering the
        // state.
        _frame.Run();
        Assert.Empty(_frame.ScreenRequests());

        Enter(_frame.World, state);
        _frame.Run();
        Assert.Equal([(0, screen)], _frame.ScreenRequests());

        _frame.Run(3);
        Assert.Equal([(0, screen)], _frame.ScreenRequests());
    }

    [Fact]
    public void A_round_cycle_Should_request_the_screens_of_each_state_in_turn()
    {
        (int, int)[] RunAndTake()
        {
            // Takes one frame's requests and clears them, so each step below is compared with its
            // own frame alone.
            _frame.Run();
            var requests = _frame.ScreenRequests();
            _frame.ClearRequests();
            return requests;
        }

        StateFactory.CreateState<NextLevelState>(_frame.World);
        Assert.Equal([(0, -100)], RunAndTake());
        // The test never destroys this signal, yet the gameplay and completed steps must still
        // show only their own screens.
        _frame.World.NewEntity().Get<LevelSpawnedSignal>();
        Assert.Equal([(0, (int)MainScreens.TTS)], RunAndTake());
        StateFactory.CreateState<GamePlayState>(_frame.World);
        Assert.Equal([(0, (int)MainScreens.GamePlay)], RunAndTake());
        StateFactory.CreateState<RoundCompletedState>(_frame.World);
        Assert.Equal([(0, (int)MainScreens.RoundCompleted)], RunAndTake());

        Assert.Equal(1, _frame.Count<EcsFilter<RoundCompletedState>>());
        // The cycle created three states; only the last may be left, so each entry has removed its
        // predecessor.
        Assert.Equal(1, _frame.Count<EcsFilter<GameState>>());
    }
}
