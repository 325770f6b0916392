using Modules.Root.ECS;

namespace Modules.UserInput;

/// <summary>
/// The touch-input module's entry into the ECS root: a group named after the asset with the tap
/// tracker; the object-bound pointer tags are cleared by the end-of-frame group.
/// </summary>
public sealed class UserInputSystems : ConfigAsset, ISystemsProvider
{
    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        endFrame.OneFrame<PointerDown>();
        endFrame.OneFrame<PointerClick>();
        endFrame.OneFrame<PointerUp>();
        return new EcsSystems(world, name).Add(new TapTrackerSystem());
    }
}
