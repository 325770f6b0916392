using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.Utils;

namespace Modules.PlayerBot;

/// <summary>
/// The bot's finger on the screens, so that a bot run plays round after round on its own: a while
/// after a level stands behind the start screen it taps to start, and a while after a round ends it
/// presses the result screen's button — on to the next level after a win, the same level again after
/// a loss. It enters the states those controls enter; the player's own taps work as ever.
/// </summary>
public sealed class PlayerBotButtonsSystem : IEcsRunSystem
{
    readonly PlayerBotSettings _settings;

    EcsFilter<NextLevelState> _waiting = null!;
    EcsFilter<RoundCompletedState> _won = null!;
    EcsFilter<RoundFailedState> _lost = null!;
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsWorld _world = null!;
    TimeService _time = null!;

    /// <summary>Seconds the current screen has been looked at; restarts whenever the state changes.</summary>
    float _looking;
    int _lastState = -1;

    public PlayerBotButtonsSystem(PlayerBotSettings settings) => _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public void Run()
    {
        // The start screen counts only once the level stands behind it.
        int state = !_waiting.IsEmpty() && !_level.IsEmpty() ? 0 : !_won.IsEmpty() ? 1 : !_lost.IsEmpty() ? 2 : -1;
        if (state != _lastState)
        {
            _lastState = state;
            _looking = 0f;
            return;
        }
        if (state < 0) return;
        _looking += _time.DeltaTime;
        float wait = state == 0 ? _settings.StartAfter : _settings.ContinueAfter;
        if (wait < 0f || !Countdown.IsOver(wait - _looking)) return;

        _looking = 0f;
        _lastState = -1;
        switch (state)
        {
            case 0: StateFactory.CreateState<GamePlayState>(_world); break;
            case 1: StateFactory.CreateState<NextLevelState>(_world); break;
            default: StateFactory.CreateState<RestartRoundState>(_world); break;
        }
    }
}
