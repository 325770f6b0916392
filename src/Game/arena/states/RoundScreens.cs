using Modules.Coilclash.LevelController;
using Modules.EventGroup;

namespace Modules.Coilclash;

/// <summary>
/// The screens of a round that wait for a press, and what pressing on from each does — as the
/// start screen's tap and the result screens' buttons do: start the round, go on to the next level
/// after a win, play the same level again after a loss. For controls other than the screens' own
/// (the keyboard, a gamepad, the bot's finger).
/// </summary>
public static class RoundScreens
{
    public enum Waiting
    {
        None = 0,
        Start = 1,
        Won = 2,
        Lost = 3,
    }

    /// <summary>Which screen waits: the start screen counts only once the level stands behind it.</summary>
    public static Waiting Of(EcsFilter<NextLevelState> next, EcsFilter<LevelRunTimeData> level, EcsFilter<RoundCompletedState> won, EcsFilter<RoundFailedState> lost)
    {
        if (!next.IsEmpty() && !level.IsEmpty()) return Waiting.Start;
        if (!won.IsEmpty()) return Waiting.Won;
        return lost.IsEmpty() ? Waiting.None : Waiting.Lost;
    }

    /// <summary>Enters the state the waiting screen's control enters; nothing when none waits.</summary>
    public static void PressOn(Waiting waiting, EcsWorld world)
    {
        switch (waiting)
        {
            case Waiting.Start: StateFactory.CreateState<GamePlayState>(world); break;
            case Waiting.Won: StateFactory.CreateState<NextLevelState>(world); break;
            case Waiting.Lost: StateFactory.CreateState<RestartRoundState>(world); break;
        }
    }
}
