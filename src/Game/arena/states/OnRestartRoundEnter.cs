using Modules.EventGroup;

namespace Modules.Coilclash;

/// <summary>
/// Restarting a round is entering the next-level state again: the level number has not moved, so
/// the same level is requested by the handler that follows in the same frame.
/// </summary>
public sealed class OnRestartRoundEnter : IEcsRunSystem
{
    EcsFilter<RestartRoundState, StateEnter> _signal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_signal.IsEmpty()) return;
        StateFactory.CreateState<NextLevelState>(_world);
        // The restart state has done its work; the walk defers the filter's changes, so every one goes.
        foreach (var i in _signal) _signal.GetEntity(i).Destroy();
    }
}
