using Modules.Coilclash.Data;

namespace Coilclash.Content.Configuration;

/// <summary>How long the shield bonus lasts; it multiplies nothing.</summary>
[Serializable]
public sealed class ShieldTuning
{
    [ConfigRange(0, ConfigLimits.Seconds)]
    public float BonusDuration;
}
