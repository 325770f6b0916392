namespace Coilclash.Engine;

/// <summary>
/// The values a configuration file may give a number field, both ends included; a file outside them
/// is refused with "at least <see cref="Min"/>" or "at most <see cref="Max"/>". On a vector, a struct
/// of numbers or a list, every number in it is held to the range. Counts and sizes carry one, so that
/// a slip of the keyboard (a count of 100000) stops the game at start-up instead of freezing it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConfigRangeAttribute : Attribute
{
    public ConfigRangeAttribute(double min, double max)
    {
        if (!(min <= max)) throw new ArgumentException($"A configuration range needs min ({min}) no greater than max ({max}).", nameof(min));
        Min = min;
        Max = max;
    }

    public double Min { get; }
    public double Max { get; }
}
