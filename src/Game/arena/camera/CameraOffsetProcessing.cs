using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;

namespace Modules.Coilclash;

/// <summary>
/// Backs the level camera off upwards by <see cref="LevelRunTimeData.CameraOffset"/> in every frame
/// in which the player's dragon has a growth request, whether or not the request added a segment,
/// so that the longer dragon stays in view. Enemies' growth leaves the camera alone.
/// </summary>
public sealed class CameraOffsetProcessing : IEcsRunSystem
{
    EcsFilter<DragonBodySpawningSignal, DragonHead> _scalngSignal = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;

    public void Run()
    {
        foreach (var i in _scalngSignal)
        {
            if (_scalngSignal.Get2(i).HeadID != DragonIds.Player) continue;
            foreach (var l in _levelData)
            {
                ref var levelData = ref _levelData.Get1(l);
                // A camera whose body is not a transposer has no follow offset to raise.
                if (levelData.CameraTransposer is { } transposer && EngineObject.IsAlive(transposer))
                    transposer.FollowOffset += new Vector3(0f, levelData.CameraOffset, 0f);
            }
        }
    }
}
