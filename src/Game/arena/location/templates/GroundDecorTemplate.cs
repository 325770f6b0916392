/*
 * Tags each spawned decoration's entity as GroundDecor, which the level controller counts to stop
 * asking for more once GroundDecorCount is reached.
 */
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Location.EntityTemplates;

/// <summary>A decoration scattered on the ground.</summary>
public sealed class GroundDecorTemplate : ViewElement
{
    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<GroundDecor>();
        entity.Get<LevelEntityTag>();
    }
}
