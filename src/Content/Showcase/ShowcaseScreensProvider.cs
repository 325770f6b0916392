using Coilclash.Engine.Ecs;
using Modules.Root.ECS;

namespace Coilclash.Content.Showcase;

/// <summary>The showcase's own group in the ECS root: the screen requests made at start.</summary>
public sealed class ShowcaseScreensProvider : Behaviour, ISystemsProvider
{
    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
        => new EcsSystems(world, "Showcase").Add(new ShowcaseScreensInit());
}
