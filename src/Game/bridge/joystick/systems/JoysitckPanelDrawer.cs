using Modules.Joystick.Data;
using Modules.UserInput;

namespace Modules.Joystick.Systems;

/// <summary>
/// Shows the joystick on its panel while the pointer is down: the base appears under the pointer
/// on a press (or on a hold that finds it hidden), the knob follows the input, a dynamic base
/// follows the published base position, and a release hides it all.
/// </summary>
public sealed class JoysitckPanelDrawer : IEcsRunSystem
{
    EcsFilter<JoystickPanelView> _view = null!;
    EcsFilter<JoystickData> _joystick = null!;
    EcsFilter<OnScreenTapUp> _up = null!;
    EcsFilter<OnScreenTapDown> _down = null!;
    EcsFilter<OnScreenHold> _hold = null!;
    readonly JoystickConfig _joystickConfig;

    public JoysitckPanelDrawer(JoystickConfig joystickConfig)
    {
        ArgumentNullException.ThrowIfNull(joystickConfig);
        _joystickConfig = joystickConfig;
    }

    public void Run()
    {
        foreach (var v in _view)
        {
            var panel = _view.Get1(v).View;
            // A screen whose panel went away has nothing to draw.
            if (panel is null || !EngineObject.IsAlive(panel)) continue;

            if (!_joystickConfig.isEnabled)
            {
                panel.JoystickBody?.SetActive(false);
                continue;
            }

            foreach (var j in _joystick)
            {
                ref var data = ref _joystick.Get1(j);
                if (!_down.IsEmpty()) panel.SwitchJoystickBody(true);
                if (!_hold.IsEmpty() && !panel.IsBodyShown) panel.SwitchJoystickBody(true);
                panel.MoveHandle(data.Input * (_joystickConfig.HandleRange * _joystickConfig.Radius));
                if (_joystickConfig.isDynamic) panel.MoveFrame(data.BodyPosition);
                if (!_up.IsEmpty()) panel.JoystickBody?.SetActive(false);
            }
        }
    }
}
