namespace Modules.EventGroup;

/// <summary>
/// In a frame where a state was entered, destroys every state entity that was not entered in this
/// frame, so that afterwards only the states entered now remain.
/// </summary>
public sealed class StateCleanupSystem : IEcsRunSystem
{
    EcsFilter<GameState>.Exclude<StateEnter> _prevState = null!;
    EcsFilter<StateEnter> _cleanSignal = null!;

    public void Run()
    {
        if (_cleanSignal.IsEmpty()) return;
        foreach (var i in _prevState) _prevState.GetEntity(i).Destroy();
    }
}
