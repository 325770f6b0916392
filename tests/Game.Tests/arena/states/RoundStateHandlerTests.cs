using Modules.Coilclash;
using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Progression;
using UICoreECS;

namespace Coilclash.Game.Tests.arena.states;

public class RoundStateHandlerTests : IDisposable
{
    readonly ArenaFrame _frame = new(ArenaFrame.Config1(), new StateCleanupSystem(), new OnRestartRoundEnter(), new OnNextLevelEnter());

    public void Dispose() => _frame.Dispose();

    (int Layer, int ID)[] ScreenRequests()
    {
        var requests = _frame.Filter<EcsFilter<ShowScreenTag>>();
        return Enumerable.Range(0, requests.GetEntitiesCount()).Select(i => (requests.Get1(i).Layer, requests.Get1(i).ID)).ToArray();
    }

    int[] LevelRequests()
    {
        var requests = _frame.Filter<EcsFilter<SpawnLevelSignal>>();
        return Enumerable.Range(0, requests.GetEntitiesCount()).Select(i => requests.Get1(i).LevelID).ToArray();
    }

    void ClearRequests()
    {
        foreach (var i in _frame.Filter<EcsFilter<ShowScreenTag>>()) _frame.Filter<EcsFilter<ShowScreenTag>>().GetEntity(i).Destroy();
        foreach (var i in _frame.Filter<EcsFilter<SpawnLevelSignal>>()) _frame.Filter<EcsFilter<SpawnLevelSignal>>().GetEntity(i).Destroy();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Entering_the_next_level_Should_request_the_current_level_and_hide_the_layer_until_it_stands(int level)
    {
        ProgressionInfo.CurrentLevel = level;
        StateFactory.CreateState<NextLevelState>(_frame.World);

        _frame.Run();

        Assert.Equal([level], LevelRequests());
        Assert.Equal([(0, -100)], ScreenRequests());

        _frame.Run(3);
        Assert.Equal([level], LevelRequests());
        Assert.Equal([(0, -100)], ScreenRequests());
    }

    [Fact]
    public void The_tap_to_start_screen_Should_be_requested_in_each_frame_that_sees_the_spawned_level_during_the_next_level_state()
    {
        StateFactory.CreateState<NextLevelState>(_frame.World);
        _frame.Run();
        ClearRequests();

        var spawned = _frame.World.NewEntity();
        spawned.Get<LevelSpawnedSignal>();
        _frame.Run();
        Assert.Equal([(0, (int)MainScreens.TTS)], ScreenRequests());
        Assert.Empty(LevelRequests());

        spawned.Destroy();
        _frame.Run();
        Assert.Single(ScreenRequests());
    }

    [Fact]
    public void A_spawned_level_outside_the_next_level_state_Should_request_no_screen()
    {
        StateFactory.CreateState<GamePlayState>(_frame.World);
        _frame.World.NewEntity().Get<LevelSpawnedSignal>();

        _frame.Run(2);

        Assert.Empty(ScreenRequests());
    }

    [Fact]
    public void A_restart_Should_end_the_restart_state_enter_the_next_level_and_request_the_same_level_in_one_frame()
    {
        ProgressionInfo.CurrentLevel = 2;
        StateFactory.CreateState<RoundFailedState>(_frame.World);
        _frame.Run();

        StateFactory.CreateState<RestartRoundState>(_frame.World);
        bool enteredNow = false;
        _frame.BeforeEndFrame = () => enteredNow = _frame.Count<EcsFilter<NextLevelState, StateEnter>>() == 1;
        _frame.Run();

        Assert.Equal(0, _frame.Count<EcsFilter<RestartRoundState>>());
        Assert.Equal(0, _frame.Count<EcsFilter<RoundFailedState>>());
        Assert.Equal(1, _frame.Count<EcsFilter<NextLevelState>>());
        Assert.Equal(1, _frame.Count<EcsFilter<GameState>>());
        Assert.True(enteredNow);
        Assert.Equal([2], LevelRequests());
        Assert.Equal(2, ProgressionInfo.CurrentLevel);
        Assert.False(PlayerPrefs.HasKey(ProgressionInfo.CURRENT_LEVEL_SAVE_KEY));
    }
}
