using Modules.CameraUtils;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Player;

namespace Modules.Coilclash;

/// <summary>
/// Points the level camera: when the player's dragon is spawned, the camera follows its head and
/// is tilted 60 degrees down; when the player is killed by another dragon, it follows and looks at
/// the killer (unless the killer is gone by then). The camera switching applies the requests.
/// </summary>
public sealed class CameraInitSystem : IEcsRunSystem
{
    /// <summary>The id of the level camera.</summary>
    public const int LevelCameraId = 0;

    /// <summary>The level camera's downward tilt while it follows the player, degrees.</summary>
    public const float PitchDegrees = 60f;

    EcsFilter<DragonHead, PlayerTag> _player = null!;
    EcsFilter<PlayerSpawningSignal> _playerSignal = null!;
    EcsFilter<ChangeCameraFollowSignal> _signal = null!;
    EcsFilter<VirtualCamera> _camera = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (!_playerSignal.IsEmpty())
        {
            foreach (var i in _player)
            {
                Switch(lookAt: null, follow: _player.Get1(i).HeadTransform);
            }
            var tilt = Quaternion.Euler(PitchDegrees, 0f, 0f);
            foreach (var c in _camera)
            {
                var camera = _camera.Get1(c).Camera;
                if (EngineObject.IsAlive(camera)) camera.transform.rotation = tilt;
            }
        }

        foreach (var i in _signal)
        {
            var killer = _signal.Get1(i).FollowTransform;
            if (EngineObject.IsAlive(killer)) Switch(lookAt: killer, follow: killer);
        }
    }

    void Switch(Transform? lookAt, Transform? follow)
    {
        ref var signal = ref _world.NewEntity().Get<SwitchCameraSignal>();
        signal.LookAt = lookAt;
        signal.Follow = follow;
        signal.CameraId = LevelCameraId;
    }
}
