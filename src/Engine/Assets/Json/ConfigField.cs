using System.Reflection;

namespace Coilclash.Engine;

/// <summary>A field configuration files may set: the name they use for it and the slot it fills.</summary>
internal sealed class ConfigField(string name, FieldInfo info, ConfigSlot slot, bool required, ConfigRangeAttribute? range)
{
    public string Name { get; } = name;
    public FieldInfo Info { get; } = info;
    public ConfigSlot Slot { get; } = slot;

    /// <summary>Set by <see cref="RequiredAttribute"/>: a file must give a value, and not null.</summary>
    public bool Required { get; } = required;

    /// <summary>Set by <see cref="ConfigRangeAttribute"/>: the values every number of the field must lie within.</summary>
    public ConfigRangeAttribute? Range { get; } = range;
}
