using Modules.Coilclash.Data;

namespace Modules.Coilclash.UI;

/// <summary>How a praise text plays: how big it grows and how fast, how far it drifts, how long it takes to fade.</summary>
[Serializable]
public sealed class PraiseTimings
{
    /// <summary>The scale the text grows to, from 1.</summary>
    [ConfigRange(0, ConfigLimits.PraiseScale)]
    public float GrownScale = 2f;

    [ConfigRange(0, ConfigLimits.Seconds)]
    public float GrowSeconds = 1.5f;

    /// <summary>
    /// The text drifts towards the screen's origin, to a point between this share of its position
    /// and its position (drawn for x and y apart).
    /// </summary>
    [ConfigRange(0, 1)]
    public float DriftFactor = 0.8f;

    [ConfigRange(0, ConfigLimits.Seconds)]
    public float DriftSeconds = 1f;

    /// <summary>Seconds to fade out; then the text goes back, hidden, to its place.</summary>
    [ConfigRange(0, ConfigLimits.Seconds)]
    public float FadeSeconds = 2f;
}
