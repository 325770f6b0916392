using Modules.Coilclash;
using Modules.Coilclash.LevelController;
using Modules.EventGroup;

namespace Modules.DesktopControls;

/// <summary>
/// Space, Enter or a gamepad's south or start button press on from the screen that waits: they
/// start the round from the start screen and take the result screen's button (next level or retry).
/// While a menu is open the keys are the menu's, and Alt+Enter is the fullscreen key, never a press.
/// </summary>
public sealed class DesktopButtonsSystem : IEcsRunSystem
{
    EcsFilter<NextLevelState> _waiting = null!;
    EcsFilter<RoundCompletedState> _won = null!;
    EcsFilter<RoundFailedState> _lost = null!;
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (!Pressed() || MenuStack.Top is not null) return;
        RoundScreens.PressOn(RoundScreens.Of(_waiting, _level, _won, _lost), _world);
    }

    static bool Pressed()
        => Input.GetKeyDown(KeyCode.Space) || (!AltHeld() && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)))
           || (Input.gamepadConnected && (Input.GetGamepadButtonDown(GamepadButton.South) || Input.GetGamepadButtonDown(GamepadButton.Start)));

    static bool AltHeld() => Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
}
