using Modules.ViewHub;

namespace Modules.Coilclash.Location.ViewComponents;

/// <summary>Makes any arena object count as an obstacle (one that breaks under any dragon and shows nothing when it does).</summary>
public sealed class ObstacleViewComponent : ViewComponent
{
    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene) => ecsEntity.Get<Obstacle>();
}
