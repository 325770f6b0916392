using Modules.EventGroup;
using Modules.Joystick.Data;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons;

using Modules.Coilclash.Player;

/// <summary>
/// During play, turns the joystick into the player head's wish: the stick's horizontal axis is
/// world x, its vertical axis world z. The last wish is kept when there is no joystick this frame;
/// a released stick reads zero, which keeps the current heading. While the head's direction is
/// locked (after a shielded wall hit) the stick is ignored.
/// </summary>
public sealed class PlayerPathCalculateProcessing : IEcsRunSystem
{
    EcsFilter<GamePlayState> _gameplay = null!;
    EcsFilter<JoystickData> _joystick = null!;
    EcsFilter<UnityView, DragonHead, Player> _player = null!;

    Vector3 _headMoveDirection;

    public void Run()
    {
        if (_gameplay.IsEmpty()) return;

        foreach (var i in _joystick)
        {
            var input = _joystick.Get1(i).Input;
            _headMoveDirection = new Vector3(input.X, 0f, input.Y);
        }

        foreach (var i in _player)
        {
            ref var head = ref _player.Get2(i);
            if (!head.LockDirection) head.TargetHeadDirection = _headMoveDirection;
        }
    }
}
