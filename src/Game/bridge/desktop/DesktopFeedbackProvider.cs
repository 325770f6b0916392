using Modules.Root.ECS;

namespace Modules.DesktopControls;

/// <summary>
/// What the desktop shows and plays of the frame's outcome, the "DesktopFeedback" group: the
/// minimap and the sounds. It only reads what the other modules wrote, so put it last, where
/// every signal of the frame is still there and every dragon has moved.
/// </summary>
public sealed class DesktopFeedbackProvider : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "DesktopFeedback";

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems) =>
        new EcsSystems(world, GroupName)
            .Add(new MinimapSystem())
            .Add(new SoundCueSystem());
}
