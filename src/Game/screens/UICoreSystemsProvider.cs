using Modules.Root.ECS;

namespace UICoreECS;

/// <summary>The screen module's entry into the ECS root: the "UICore" group with the screen switch.</summary>
public sealed class UICoreSystemsProvider : Behaviour, ISystemsProvider
{
    /// <summary>Where screens are placed when first shown.</summary>
    [SerializeField] internal Transform? _uiRoot;

    [SerializeField] internal ScreensCollection? _screens;

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        endFrame.OneFrame<UIUpdate>();
        return new EcsSystems(world, "UICore")
            .OneFrame<ScreenUpdateTag>()
            .Add(new ScreenSwitchSystem(_screens, _uiRoot));
    }
}
