using Modules.Coilclash.LevelController;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// A place in the frame for work on the player's dragon once it stands; it walks the player's
/// heads and the round's data and, for now, leaves both as they are.
/// </summary>
public sealed class PlayerInitSystem : IEcsRunSystem
{
    EcsFilter<UnityView, DragonHead> _player = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;

    public void Run()
    {
        // Nothing to do yet: the player needs no setting up beyond its spawn.
        foreach (var i in _player)
        {
            foreach (var l in _levelData)
            {
            }
        }
    }
}
