/*
 * Tags each spawned segment's entity as Wall; the count of these sets the next segment's angle and
 * keeps walls out of the obstacle count.
 */
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Location.EntityTemplates;

/// <summary>One segment of the wall ring.</summary>
public sealed class WallTemplate : ViewElement
{
    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<Wall>();
        entity.Get<LevelEntityTag>();
    }
}
