using System.Reflection;

namespace Coilclash.Engine;

/// <summary>A field configuration files may set: the name they use for it and the slot it fills.</summary>
internal sealed class ConfigField(string name, FieldInfo info, ConfigSlot slot, bool required)
{
    public string Name { get; } = name;
    public FieldInfo Info { get; } = info;
    public ConfigSlot Slot { get; } = slot;

    /// <summary>Set by <see cref="RequiredAttribute"/>: a file must give a value, and not null.</summary>
    public bool Required { get; } = required;
}
