using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons.EntityTemplates;

/// <summary>
/// Added at run time to the plain object that holds a dragon's parts, so that the object is bound
/// to an entity and leaves with the level.
/// </summary>
public sealed class DragonParentTemplate : ViewElement
{
    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<LevelEntityTag>();
    }
}
