namespace Coilclash.Engine;

/// <summary>
/// On a configuration asset: its file may write records of <see cref="ItemType"/> once, by name, in
/// a table at its top under <see cref="Key"/> ({ "EnemyPresets": { "Easy": { ...fields... } } }), and
/// use them wherever it reads such a record: { "$preset": "Easy" }, or a list of names whose fields
/// add up, with fields written beside "$preset" taking the place of the presets' values. The table
/// is the file's shorthand only: the asset receives the whole records, each read afresh, so no two
/// share an object. A name that is no preset fails the load; a preset nothing uses is a warning.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class ConfigPresetsAttribute : Attribute
{
    public ConfigPresetsAttribute(string key, Type itemType)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(itemType);
        Key = key;
        ItemType = itemType;
    }

    /// <summary>The name of the table at the top of the file.</summary>
    public string Key { get; }

    /// <summary>The kind of record the presets are.</summary>
    public Type ItemType { get; }
}
