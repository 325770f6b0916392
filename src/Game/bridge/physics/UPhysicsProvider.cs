using Modules.Root.ECS;

namespace Modules.UPhysics;

/// <summary>
/// The physics bridge's entry into the ECS root. The listeners do the work from the engine's
/// contact callbacks, so the group stays empty; the contact components live until the end of the
/// frame.
/// </summary>
public sealed class UPhysicsProvider : ConfigAsset, ISystemsProvider
{
    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        endFrame.OneFrame<Collidied>().OneFrame<Triggered>();
        return new EcsSystems(world, name);
    }
}
