/*
 * On a frame where an entity carries both GamePlayState and StateEnter, requests the gameplay
 * screen once, however many match.
 */
using Modules.EventGroup;

namespace Modules.Coilclash;

/// <summary>Entering play shows the gameplay screen.</summary>
public sealed class OnGamePlayStateEnter : IEcsRunSystem
{
    EcsFilter<GamePlayState, StateEnter> _signal = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (_signal.IsEmpty()) return;
        MainLayerScreens.Show(_world, MainScreens.GamePlay);
    }
}
