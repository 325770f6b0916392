using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Location.EntityTemplates;

/// <summary>The effect left where a dragon died; bound only so that it leaves with the level.</summary>
public sealed class DethVFXTemplate : ViewElement
{
    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<LevelEntityTag>();
    }
}
