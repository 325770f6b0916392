using Modules.Root.ECS;

namespace Modules.DesktopControls;

/// <summary>
/// The desktop's own controls as a module of the ECS root, the "DesktopControls" group: the menus,
/// the pause and the fullscreen keys first; then the steering — the pointer followed, then the keys
/// and the gamepad, which win while used — and the drag joystick's disc kept off the dragon; the
/// keys that press on from the start and result screens; the HUD's lines about what happened; and
/// the MREC, shown only while a round is played.
/// Put it right after the joystick's group, so that the player's steering reads its reading in the
/// same frame.
/// The arena announces every death with a <see cref="Modules.Coilclash.Dragons.DragonKilledSignal"/>
/// for the layers that listen to it (the lab, sounds); the arena's group keeps its fixed list of
/// one-frame signals, so this module has the announcement removed at the end of the frame.
/// </summary>
public sealed class DesktopControlsProvider : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "DesktopControls";

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        endFrame.OneFrame<Modules.Coilclash.Dragons.DragonKilledSignal>();
        return new EcsSystems(world, GroupName)
            .Add(new DesktopMenuSystem())
            .Add(new FollowPointerSteeringSystem())
            .Add(new DesktopSteeringSystem())
            .Add(new JoystickDiscSystem())
            .Add(new DesktopButtonsSystem())
            .Add(new RoundFeedbackSystem())
            .Add(new MRecInPlaySystem());
    }
}
