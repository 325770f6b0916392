namespace Modules.CameraUtils;

/// <summary>
/// Applies every <see cref="SwitchCameraSignal"/> in turn: the cameras with the signal's id go on
/// with its targets, all others off; the later of two signals decides. Consumes the signals itself.
/// </summary>
public sealed class CameraSwitchSystem : IEcsRunSystem
{
    EcsFilter<SwitchCameraSignal> _filter = null!;
    EcsFilter<VirtualCamera> _cameras = null!;

    public void Run()
    {
        foreach (var i in _filter)
        {
            ref var signal = ref _filter.Get1(i);
            foreach (var c in _cameras)
            {
                ref var camera = ref _cameras.Get1(c);
                var vcam = camera.Camera;
                // A camera whose scene object went away has nothing left to switch.
                if (!EngineObject.IsAlive(vcam)) continue;
                if (camera.id == signal.CameraId)
                {
                    vcam.enabled = true;
                    vcam.LookAt = signal.LookAt;
                    vcam.Follow = signal.Follow;
                }
                else
                {
                    vcam.enabled = false;
                }
            }
            _filter.GetEntity(i).Del<SwitchCameraSignal>();
        }
    }
}
