using Modules.EventGroup;

namespace Modules.Coilclash;

/// <summary>A lost round shows the failed screen; the level number stays, so the next request replays the same level.</summary>
public sealed class OnRoundFailedEnter : IEcsRunSystem
{
    EcsFilter<RoundFailedState, StateEnter> _signal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_signal.IsEmpty()) return;
        MainLayerScreens.Show(_world, MainScreens.RoundFailed);
    }
}
