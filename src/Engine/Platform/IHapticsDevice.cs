namespace Coilclash.Engine;

/// <summary>A device that can rumble (the window host's gamepad).</summary>
public interface IHapticsDevice
{
    /// <summary>Runs the low- and high-frequency motors at 0…1 for <paramref name="seconds"/>; nothing when no such device is there.</summary>
    void Rumble(float lowMotor, float highMotor, float seconds);
}
