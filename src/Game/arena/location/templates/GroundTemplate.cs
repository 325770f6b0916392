using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Location.EntityTemplates;

/// <summary>The arena's floor; sized to the level when a round starts.</summary>
public sealed class GroundTemplate : ViewElement
{
    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<Ground>();
        entity.Get<LevelEntityTag>();
    }
}
