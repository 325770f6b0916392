/*
 * Checks that the HUD's buttons create the right game state and that the level panel counts levels
 * from one. No test here runs a frame: a press creates the state entity at once, and States reads
 * it straight from the world. Without the cleanup system running, earlier states stay beside the
 * new one. The panel needs no HUD screen, so its test calls UpdateView directly.
 */
using Modules.Coilclash.UI;
using Modules.EventGroup;
using Modules.Progression;

namespace Coilclash.Game.Tests.arena.ui;

public class ButtonsTests : IDisposable
{
    readonly HudScreen _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// Finds states of every kind through the GameState component they share, and copies them into
    /// a list that the assertions can search and count.
    /// </summary>
    List<EcsEntity> States()
    {
        var filter = _hud.Arena.Filter<EcsFilter<GameState>>();
        var states = new List<EcsEntity>();
        foreach (var i in filter) states.Add(filter.GetEntity(i));
        return states;
    }

    [Fact]
    public void The_start_button_Should_enter_the_round_on_each_press_whatever_the_state()
    {
        // An earlier state is put in place so that the press is tested outside the next level
        // state.
        StateFactory.CreateState<RoundFailedState>(_hud.World);
        var start = _hud.Widget<TTSButton>(_ => { });
        // This button acts when the pointer goes down, unlike the state button below, which acts
        // on its Button's click.
        start.OnPointerDown(new PointerEventData());

        var entered = Assert.Single(States(), s => s.Has<GamePlayState>());
        Assert.True(entered.Has<StateEnter>());
        Assert.Equal(2, States().Count); // the previous state is left to the cleanup
    }

    [Fact]
    public void The_start_button_Should_do_nothing_before_its_screen_is_set_up()
    {
        // Added straight to an object instead of through the HUD's Widget, so the button belongs
        // to no screen; the press must pass without an exception or a new state.
        var start = new GameObject("start").AddComponent<TTSButton>();
        start.OnPointerDown(new PointerEventData());
        Assert.Empty(States());
    }

    /// <summary>
    /// Pairs each enum value with the component type expected on the created entity.
    /// </summary>
    public static TheoryData<StateTransitionButton.States, Type> Targets => new()
    {
        { StateTransitionButton.States.NextLevelState, typeof(NextLevelState) },
        { StateTransitionButton.States.GamePlayState, typeof(GamePlayState) },
        { StateTransitionButton.States.RoundCompletedState, typeof(RoundCompletedState) },
        { StateTransitionButton.States.RoundFailedState, typeof(RoundFailedState) },
        { StateTransitionButton.States.RestartRoundState, typeof(RestartRoundState) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_state_button_Should_enter_the_state_it_is_set_to_when_clicked(StateTransitionButton.States target, Type tag)
    {
        Button button = null!;
        // The Button has to exist before the widget is set up, so it is created in the callback
        // and kept in a local for the click.
        _hud.Widget<StateTransitionButton>(b =>
        {
            button = b.gameObject.AddComponent<Button>();
            b._button = button;
            b._state = target;
        });
        // Setting the button up must not enter a state by itself; the one found below then comes
        // from the click.
        Assert.Empty(States());
        button.onClick.Invoke();

        var state = Assert.Single(States());
        Assert.True(state.Has<StateEnter>());
        // Has takes its type as a type argument, so each state is asked for by hand. Comparing the
        // whole list also catches an entity that carries a second state.
        var tags = new (Type Type, bool Has)[]
        {
            (typeof(NextLevelState), state.Has<NextLevelState>()),
            (typeof(GamePlayState), state.Has<GamePlayState>()),
            (typeof(RoundCompletedState), state.Has<RoundCompletedState>()),
            (typeof(RoundFailedState), state.Has<RoundFailedState>()),
            (typeof(RestartRoundState), state.Has<RestartRoundState>()),
        };
        Assert.Equal([tag], tags.Where(t => t.Has).Select(t => t.Type));
    }

    /// <summary>
    /// The stored number counts from zero, so 2 is shown as 3. The last row needs the addition done
    /// in a type wider than int: 2147483647 + 1 would wrap to -2147483648.
    /// </summary>
    [Theory]
    [InlineData(0, "Level ", "Level 1")]
    [InlineData(2, "Level ", "Level 3")]
    [InlineData(9, "", "10")]
    [InlineData(int.MaxValue, "Level ", "Level 2147483648")]
    public void The_level_panel_Should_show_the_prefix_and_the_level_counted_from_one(int currentLevel, string prefix, string shown)
    {
        ProgressionInfo.CurrentLevel = currentLevel;
        var go = new GameObject("level");
        var panel = go.AddComponent<CurrentLevelPanel>();
        panel._view = go.AddComponent<Text>();
        panel._levelPrefix = prefix;
        panel.UpdateView();
        Assert.Equal(shown, panel._view.text);
    }
}
