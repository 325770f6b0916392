using Modules.Coilclash.LevelController;
using Modules.EventGroup;

namespace Modules.Coilclash;

/// <summary>
/// Turns the level controller's win signal into the completed state. Only a round in play can be
/// won: the play state is cleaned up in the same frame, so a signal raised again later changes nothing.
/// </summary>
public sealed class RoundCompletedTracker : IEcsRunSystem
{
    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<LevelComplitedSignal> _complitedSignal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_gameplay.IsEmpty() || _complitedSignal.IsEmpty()) return;
        StateFactory.CreateState<RoundCompletedState>(_world);
    }
}
