using Modules.Coilclash.Dragons;
using Modules.Joystick.Data;

namespace Modules.DesktopControls;

/// <summary>
/// Keeps the drag joystick's disc off the player's dragon: in the drag mode the disc stands where
/// the drag began, unless that would cover the head, in which case it is drawn pushed away from the
/// head just far enough to clear it (the reading is not touched: the drag still counts from where it
/// began). In the follow-the-pointer mode there is no disc to show.
/// </summary>
public sealed class JoystickDiscSystem : IEcsRunSystem
{
    /// <summary>Room kept between the disc's edge and the head's centre, as a share of the window's height.</summary>
    public const float HeadClearance = 0.07f;

    EcsFilter<JoystickPanelView> _panels = null!;
    EcsFilter<JoystickData> _joystick = null!;
    EcsFilter<DragonHead, PlayerTag> _player = null!;

    public void Run()
    {
        bool follow = DesktopServices.Settings.Steering == SteeringMode.FollowPointer;
        foreach (var v in _panels)
        {
            var panel = _panels.Get1(v).View;
            if (panel is null || !EngineObject.IsAlive(panel) || !panel.IsBodyShown) continue;
            if (follow)
            {
                panel.JoystickBody!.SetActive(false);
                continue;
            }
            if (panel.Frame is not { } frame || Camera.main is not { } camera) continue;
            foreach (var j in _joystick)
            {
                var basePosition = _joystick.Get1(j).BodyPosition;
                foreach (var p in _player)
                {
                    var head = _player.Get1(p).HeadTransform;
                    if (!EngineObject.IsAlive(head)) continue;
                    var onScreen = camera.WorldToScreenPoint(head.position);
                    if (onScreen.Z <= 0f) continue;
                    float radius = frame.rect.width * 0.5f * MathF.Abs(frame.lossyScale.X);
                    panel.MoveFrame(Clear(basePosition, new Vector2(onScreen.X, onScreen.Y), radius + HeadClearance * Screen.height));
                }
            }
        }
    }

    /// <summary>Where a disc centred at <paramref name="wanted"/> goes so that its centre is at least <paramref name="distance"/> from <paramref name="head"/>.</summary>
    public static Vector2 Clear(Vector2 wanted, Vector2 head, float distance)
    {
        var away = wanted - head;
        float length = away.Length();
        if (length >= distance) return wanted;
        // Straight on the head: below it, where the thumb would be.
        var direction = length > 1e-3f ? away / length : new Vector2(0f, -1f);
        return head + direction * distance;
    }
}
