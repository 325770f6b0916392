using Modules.Coilclash.LevelController;

namespace Modules.Coilclash.Dragons;

/// <summary>
/// Rescales a dragon whenever it has a growth request, in every game state: every part gets the
/// scale 1 + length × <see cref="LevelRunTimeData.DragonScalingFactor"/> (the length counts every
/// part of the chain, head and tail included, with this frame's new segments) and is lifted by
/// half of its growth, so that it still stands on the ground.
/// </summary>
public sealed class DragonScalingProcessing : IEcsRunSystem
{
    EcsFilter<DragonBodySpawningSignal, DragonHead> _scalngSignal = null!;
    EcsFilter<LevelRunTimeData, CurrentLevelConfigs> _levelData = null!;

    public void Run()
    {
        foreach (var i in _scalngSignal)
        {
            var parts = _scalngSignal.Get2(i).BodyParts;
            foreach (var l in _levelData)
            {
                float scale = 1f + parts.Count * _levelData.Get1(l).DragonScalingFactor;
                Apply(parts, scale);
            }
        }
    }

    /// <summary>
    /// The parts hang under the dragon's parent object at the world origin, so a local height of
    /// half the growth keeps the bottom of each part on the ground.
    /// </summary>
    static void Apply(List<Transform> parts, float scale)
    {
        var size = new Vector3(scale, scale, scale);
        float height = (scale - 1f) * 0.5f;
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            part.localScale = size;
            var local = part.localPosition;
            part.localPosition = new Vector3(local.X, height, local.Z);
        }
    }
}
