namespace Modules.Utils.Data;

/// <summary>One piece of a <see cref="MappingRange"/>: inputs from <see cref="Min"/> to <see cref="Max"/> map linearly onto <see cref="MinValue"/> … <see cref="MaxValue"/>.</summary>
[Serializable]
public sealed class MappingRangeEntry
{
    public string Id = "";
    public float Min;
    public float Max;
    public float MinValue;
    public float MaxValue;

    /// <summary>The mapped value of <paramref name="value"/>, clamped into this piece first.</summary>
    public float GetRangedValue(float value)
    {
        // A piece without width has one input only; it maps to its first value instead of dividing by 0.
        if (Max <= Min) return MinValue;
        float clamped = Math.Clamp(value, Min, Max);
        return MinValue + (clamped - Min) * (MaxValue - MinValue) / (Max - Min);
    }
}
