using Modules.Coilclash.Dragons;
using Modules.Joystick.Data;

namespace Modules.DesktopControls;

/// <summary>
/// In the follow-the-pointer mode, writes the joystick's reading from where the pointer is seen
/// around the player's dragon, button held or not, so that the player's steering reads it as it
/// reads a drag. The keys and the gamepad take over while they are used; the pointer has the
/// dragon again once it moves.
/// </summary>
public sealed class FollowPointerSteeringSystem : IEcsRunSystem
{
    /// <summary>Pixels the pointer has to move after the keys were used before it steers again.</summary>
    const float WakeDistance = 3f;

    EcsFilter<JoystickData> _joystick = null!;
    EcsFilter<DragonHead, PlayerTag> _player = null!;

    bool _keysTookOver;
    Vector2 _pointerAtKeys;

    public void Run()
    {
        if (DesktopServices.Settings.Steering != SteeringMode.FollowPointer)
        {
            _keysTookOver = false;
            return;
        }
        var position = Input.mousePosition;
        var pointer = new Vector2(position.X, position.Y);
        if (DesktopSteeringSystem.Wish() != Vector2.Zero)
        {
            _keysTookOver = true;
            _pointerAtKeys = pointer;
            return;
        }
        if (_keysTookOver)
        {
            if (Vector2.Distance(pointer, _pointerAtKeys) < WakeDistance) return;
            _keysTookOver = false;
        }
        if (Camera.main is not { } camera) return;
        foreach (var p in _player)
        {
            var head = _player.Get1(p).HeadTransform;
            if (!EngineObject.IsAlive(head)) continue;
            Publish(FollowPointer.Reading(camera, head.position, pointer));
        }
    }

    void Publish(Vector2 input)
    {
        foreach (var i in _joystick) _joystick.Get1(i).Replace(input);
    }
}
