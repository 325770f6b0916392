using Modules.Coilclash.LevelController;
using Modules.EventGroup;
using Modules.ViewHub;

namespace Modules.Coilclash.Location;

/// <summary>
/// When a round starts, stretches the ground across the level: the ground model spans the arena of
/// size 1, so its horizontal scale is the level size. Until then it keeps its template scale.
/// </summary>
public sealed class LocationGroundInitSystem : IEcsRunSystem
{
    EcsFilter<GamePlayState, StateEnter> _gamePlay = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;
    EcsFilter<UnityView, Ground> _ground = null!;

    public void Run()
    {
        if (_gamePlay.IsEmpty()) return;
        foreach (var i in _levelData)
        {
            float size = _levelData.Get2(i).LocationConfig.LevelSize;
            foreach (var g in _ground)
            {
                var ground = _ground.Get1(g).Transform;
                ground.localScale = new Vector3(size, ground.localScale.Y, size);
            }
        }
    }
}
