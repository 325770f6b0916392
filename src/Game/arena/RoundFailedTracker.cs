using Modules.Coilclash.LevelController;
using Modules.EventGroup;

namespace Modules.Coilclash;

/// <summary>
/// Turns the level controller's loss signal (the player's dragon died) into the failed state. Only
/// a round in play can be lost this way: the play state is cleaned up in the same frame, so a signal
/// raised again later changes nothing.
/// </summary>
public sealed class RoundFailedTracker : IEcsRunSystem
{
    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<LevelFaildSignal> _levelFaildSignal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_gameplay.IsEmpty() || _levelFaildSignal.IsEmpty()) return;
        StateFactory.CreateState<RoundFailedState>(_world);
    }
}
