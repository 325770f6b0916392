using static Raylib_cs.Raylib;

namespace Coilclash.Engine.Raylib;

/// <summary>Haptic patterns as rumbles of the first gamepad, when one is plugged in.</summary>
internal sealed class RaylibHaptics : IHapticsDevice
{
    public void Rumble(float lowMotor, float highMotor, float seconds)
    {
        if (IsGamepadAvailable(0)) SetGamepadVibration(0, lowMotor, highMotor, seconds);
    }
}
