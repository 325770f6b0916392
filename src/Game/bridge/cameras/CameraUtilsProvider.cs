using Modules.Root.ECS;

namespace Modules.CameraUtils;

/// <summary>The camera module's entry into the ECS root: the "CameraUtils" group over the scene's bindings.</summary>
public sealed class CameraUtilsProvider : Behaviour, ISystemsProvider
{
    [SerializeField] internal CameraBindings? _cameraBindings;

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
        => new EcsSystems(world, "CameraUtils")
            .Add(new CamerasInitSystem(_cameraBindings))
            .Add(new CameraSwitchSystem());
}
