/*
 * Turns a click into a game state: Do maps the serialized _state to a state type and has
 * StateFactory create it in the button's world.
 */
using Modules.EventGroup;
using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>A result-screen button that enters the game state it is set to.</summary>
public sealed class StateTransitionButton : WordEventButton
{
    /// <summary>The states a button can enter, by number.</summary>
    public enum States
    {
        /// <summary>
        /// Keep these numbers fixed: a serialized _state of 4 must go on meaning RestartRoundState.
        /// </summary>
        NextLevelState = 0,
        GamePlayState = 1,
        RoundCompletedState = 2,
        RoundFailedState = 3,
        RestartRoundState = 4,
    }

    [SerializeField] internal States _state;

    /// <summary>The state a click enters.</summary>
    public States State => _state;

    protected override void Do()
    {
        // A click before the world is set, or after it is gone, is dropped.
        if (_world is null || !_world.IsAlive()) return;
        switch (_state)
        {
            // The state is a type argument, so each enum value needs its own case; a value without
            // one only logs the error below.
            case States.NextLevelState: StateFactory.CreateState<NextLevelState>(_world); break;
            case States.GamePlayState: StateFactory.CreateState<GamePlayState>(_world); break;
            case States.RoundCompletedState: StateFactory.CreateState<RoundCompletedState>(_world); break;
            case States.RoundFailedState: StateFactory.CreateState<RoundFailedState>(_world); break;
            case States.RestartRoundState: StateFactory.CreateState<RestartRoundState>(_world); break;
            default: Debug.LogError($"State button '{name}' is set to an unknown state {(int)_state}; the click does nothing."); break;
        }
    }
}
