using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods.EntityTemplates;

/// <summary>A food item or a bonus; its view components say which.</summary>
public sealed class GoodsTemplate : ViewElement
{
    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<LevelEntityTag>();
    }
}
