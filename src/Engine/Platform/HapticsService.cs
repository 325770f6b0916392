namespace Coilclash.Engine;

/// <summary>
/// Plays haptic patterns: a short rumble on the gamepad when the host has one, and a note in the
/// log the first time each pattern plays (a desktop has no vibration motor to feel otherwise).
/// </summary>
public sealed class HapticsService
{
    readonly Logger _log;
    readonly bool[] _logged = new bool[Enum.GetValues<HapticPattern>().Length];

    internal HapticsService(Logger log) => _log = log;

    /// <summary>The host's rumbling device, if any.</summary>
    public IHapticsDevice? Device { get; set; }

    /// <summary>Raised for every pattern played (tests and tools listen here).</summary>
    public event Action<HapticPattern>? Played;

    public int PlayedCount { get; private set; }

    public void Play(HapticPattern pattern)
    {
        PlayedCount++;
        if (!_logged[(int)pattern])
        {
            _logged[(int)pattern] = true;
            _log.Info($"<color=purple>Haptics:</color> {pattern}");
        }
        var (low, high, seconds) = Strength(pattern);
        Device?.Rumble(low, high, seconds);
        Played?.Invoke(pattern);
    }

    static (float Low, float High, float Seconds) Strength(HapticPattern pattern) => pattern switch
    {
        HapticPattern.Selection => (0f, 0.25f, 0.03f),
        HapticPattern.LightImpact => (0.1f, 0.3f, 0.04f),
        HapticPattern.SoftImpact => (0.2f, 0.2f, 0.05f),
        HapticPattern.MediumImpact => (0.35f, 0.5f, 0.06f),
        HapticPattern.RigidImpact => (0.3f, 0.8f, 0.05f),
        HapticPattern.HeavyImpact => (0.8f, 0.8f, 0.1f),
        HapticPattern.Success => (0.3f, 0.6f, 0.15f),
        HapticPattern.Warning => (0.5f, 0.5f, 0.2f),
        _ => (0.9f, 0.6f, 0.3f),
    };
}
