using Modules.Coilclash.Data;

namespace Coilclash.Content.Configuration;

/// <summary>What a bonus that multiplies something gives, and for how long; the values of its template's bonus component.</summary>
[Serializable]
public sealed class BonusTuning
{
    [ConfigRange(0, ConfigLimits.BonusFactor)]
    public float BonusMultiplyer;

    [ConfigRange(0, ConfigLimits.Seconds)]
    public float BonusDuration;
}
