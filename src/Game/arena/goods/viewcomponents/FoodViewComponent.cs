/*
 * Tags a good's entity as food belonging to the level.
 */
using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Goods.ViewComponents;

/// <summary>Makes a good food.</summary>
public sealed class FoodViewComponent : ViewComponent
{
    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene)
    {
        // Pick-up tests for this before Bonus, so a good with both is eaten as food.
        ecsEntity.Get<Food>();
        ecsEntity.Get<LevelEntityTag>();
    }
}
