/*
 * Checks how a round starts and ends, with just the initialisation, the two round-end trackers and
 * the state clean-up running. Each test first runs one frame, which enters the next-level state.
 * Where play is needed, it is created by hand and given a frame of its own before a round end is
 * signalled. Signals are raised between frames on new entities, and the outcome is read by
 * counting state entities after the following frame.
 */
using Modules.Coilclash;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.Progression;
using UICoreECS;

namespace Coilclash.Game.Tests.arena;

public class RoundOutcomeTests : IDisposable
{
    readonly Arena _frame = ArenaBuilder.Only(new GameInit(), new RoundCompletedTracker(), new RoundFailedTracker(), new StateCleanupSystem()).Config(ArenaBuilder.OneLevelConfig()).Build();

    public void Dispose() => _frame.Dispose();

    public static TheoryData<string> Signals => ["completed", "failed"];

    void RaiseRoundEnd(string signal)
    {
        var entity = _frame.World.NewEntity();
        if (signal == "completed") entity.Get<LevelComplitedSignal>();
        else entity.Get<LevelFaildSignal>();
    }

    (int Completed, int Failed) ResultStates() =>
        (_frame.Count<RoundCompletedState>(), _frame.Count<RoundFailedState>());

    [Fact]
    public void The_first_frame_Should_carry_the_tap_to_start_request_and_the_entered_next_level_state_with_the_saved_level()
    {
        PlayerPrefs.SetInt(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY, 3);
        (int Layer, int ID)[] screens = [];
        int entered = -1;
        // StateEnter lives only within the frame: the hook counts one, while the count after Run
        // is 0. It is therefore read here, together with the screen request, before the frame
        // closes.
        _frame.BeforeEndFrame = () =>
        {
            var requests = _frame.Filter<EcsFilter<ShowScreenTag>>();
            screens = Enumerable.Range(0, requests.GetEntitiesCount()).Select(i => (requests.Get1(i).Layer, requests.Get1(i).ID)).ToArray();
            entered = _frame.CountOf<EcsFilter<NextLevelState, StateEnter>>();
        };

        _frame.Run();

        Assert.Equal([((int)Layers.MainLayer, (int)MainScreens.TTS)], screens);
        // Pins both enum members to the number 0, which the comparison by name above would let
        // change.
        Assert.Equal([(0, 0)], screens);
        Assert.Equal(1, entered);
        Assert.Equal(3, ProgressionInfo.CurrentLevel);
        Assert.Equal(1, _frame.Count<NextLevelState>());
        Assert.Equal(0, _frame.Count<StateEnter>());
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_round_end_signal_outside_play_Should_change_no_state(string signal)
    {
        _frame.Run();
        RaiseRoundEnd(signal);

        _frame.Run();

        Assert.Equal((0, 0), ResultStates());
        Assert.Equal(1, _frame.Count<NextLevelState>());
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_round_end_signal_in_play_Should_enter_exactly_one_result_state_and_end_play(string signal)
    {
        _frame.Run();
        StateFactory.CreateState<GamePlayState>(_frame.World);
        _frame.Run();
        RaiseRoundEnd(signal);

        _frame.Run();
        Assert.Equal(signal == "completed" ? (1, 0) : (0, 1), ResultStates());
        Assert.Equal(0, _frame.Count<GamePlayState>());

        // Three more frames without a new signal must neither repeat nor swap the result.
        _frame.Run(3);
        Assert.Equal(signal == "completed" ? (1, 0) : (0, 1), ResultStates());
        Assert.Equal(0, _frame.Count<LevelComplitedSignal>() + _frame.Count<LevelFaildSignal>());
    }

    [Fact]
    public void Signals_raised_in_every_frame_of_play_Should_still_enter_the_result_state_once()
    {
        _frame.Run();
        StateFactory.CreateState<GamePlayState>(_frame.World);
        _frame.Run();

        // Four signals in four frames, each on its own entity. The first ends play, so the other
        // three arrive outside play and must leave the count at one.
        for (int i = 0; i < 4; i++)
        {
            RaiseRoundEnd("failed");
            _frame.Run();
        }

        Assert.Equal((0, 1), ResultStates());
    }
}
