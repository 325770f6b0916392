namespace Modules.CameraUtils;

/// <summary>Gives every bound virtual camera an entity with its <see cref="VirtualCamera"/>, in binding order.</summary>
public sealed class CamerasInitSystem : IEcsInitSystem
{
    EcsWorld _world = null!;

    [EcsIgnoreInject] readonly CameraBindings? _cameraBindings;

    public CamerasInitSystem(CameraBindings? cameraBindings) => _cameraBindings = cameraBindings;

    public void Init()
    {
        if (_cameraBindings is null) return;
        foreach (var entry in _cameraBindings.Cameras)
        {
            if (entry is null) continue;
            ref var camera = ref _world.NewEntity().Get<VirtualCamera>();
            camera.Camera = entry.Camera!;
            camera.id = entry.ID;
        }
    }
}
