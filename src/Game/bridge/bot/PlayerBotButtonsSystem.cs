using Modules.Coilclash;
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

    /// <summary>Seconds the current screen has been looked at; restarts whenever another screen waits.</summary>
    float _looking;
    RoundScreens.Waiting _last = RoundScreens.Waiting.None;

    public PlayerBotButtonsSystem(PlayerBotSettings settings) => _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public void Run()
    {
        var waiting = RoundScreens.Of(_waiting, _level, _won, _lost);
        if (waiting != _last)
        {
            _last = waiting;
            _looking = 0f;
            return;
        }
        if (waiting == RoundScreens.Waiting.None) return;
        _looking += _time.DeltaTime;
        float wait = waiting == RoundScreens.Waiting.Start ? _settings.StartAfter : _settings.ContinueAfter;
        if (wait < 0f || !Countdown.IsOver(wait - _looking)) return;

        _looking = 0f;
        _last = RoundScreens.Waiting.None;
        RoundScreens.PressOn(waiting, _world);
    }
}
