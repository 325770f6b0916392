using Modules.Root.ECS;

namespace Modules.DesktopControls;

/// <summary>
/// The desktop's own controls as a module of the ECS root: the "DesktopControls" group with the
/// keyboard and gamepad steering and the keys that press on from the start and result screens. Put
/// it right after the joystick's group, so that the player's steering reads its reading in the same
/// frame.
/// </summary>
public sealed class DesktopControlsProvider : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "DesktopControls";

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems) =>
        new EcsSystems(world, GroupName).Add(new DesktopSteeringSystem()).Add(new DesktopButtonsSystem());
}
