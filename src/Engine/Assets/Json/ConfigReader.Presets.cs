using System.Reflection;
using System.Text.Json;

namespace Coilclash.Engine;

// Presets ([ConfigPresets] on the asset type): records written once at the top of a file and used by
// name where the file reads such a record. A use is read from the preset's JSON again each time, so
// every use is a record of its own, and a preset's values are checked once, where they are written.
internal sealed partial class ConfigReader
{
    public const string PresetKey = "$preset";

    Dictionary<Type, ConfigPresetTable>? _presets;

    /// <summary>Reads the tables <paramref name="rootType"/> declares; returns their keys, which the root's fields pass over.</summary>
    HashSet<string> ReadPresetTables(JsonElement root, Type rootType, ConfigFieldPlan rootPlan)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var declared = rootType.GetCustomAttributes<ConfigPresetsAttribute>(inherit: true).ToArray();
        if (declared.Length == 0) return keys;
        _presets = [];
        // Every name first, then every value: a preset may use presets of another table.
        foreach (var table in declared)
        {
            CheckDeclaration(table, rootType, rootPlan, keys);
            keys.Add(table.Key);
            var presets = new ConfigPresetTable(table.Key, ConfigPath.Property(ConfigPath.Root, table.Key));
            _presets.Add(table.ItemType, presets);
            if (root.TryGetProperty(table.Key, out var element)) CollectPresets(element, table.ItemType, presets);
        }
        // A preset used inside one checked earlier has been checked at that use already.
        foreach (var (type, presets) in _presets)
        {
            foreach (var preset in presets.All) CheckPreset(preset, type);
        }
        return keys;
    }

    // A faulty declaration is the game's mistake, not the file's: it stops the load for every file alike.
    static void CheckDeclaration(ConfigPresetsAttribute table, Type rootType, ConfigFieldPlan rootPlan, HashSet<string> keys)
    {
        string where = $"[ConfigPresets(\"{table.Key}\", typeof({table.ItemType.Name}))] on {rootType.Name}";
        if (rootPlan.Find(table.Key) is not null || ConfigLoader.IsHeaderKey(table.Key) || keys.Contains(table.Key))
            throw new InvalidOperationException($"{where}: \"{table.Key}\" is already a field or a table of the file.");
        if (ConfigTypeModel.For(table.ItemType).Kind != ConfigKind.Object)
            throw new InvalidOperationException($"{where}: presets are records with fields, and a {ConfigText.TypeName(table.ItemType)} is not one.");
        if (rootType.GetCustomAttributes<ConfigPresetsAttribute>(inherit: true).Count(t => t.ItemType == table.ItemType) > 1)
            throw new InvalidOperationException($"{where}: a kind of record has one table of presets.");
    }

    void CollectPresets(JsonElement element, Type type, ConfigPresetTable presets)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            WrongType(element, presets.Path, $"an object of named {ConfigText.TypeName(type)} presets");
            return;
        }
        foreach (var property in element.EnumerateObject())
        {
            string path = ConfigPath.Property(presets.Path, property.Name);
            if (property.Value.ValueKind != JsonValueKind.Object)
            {
                WrongType(property.Value, path, $"an object ({ConfigText.TypeName(type)})");
                continue;
            }
            if (!presets.TryAdd(new ConfigPresetTable.Preset(property.Name, property.Value, path))) Fail(path, $"duplicate key '{property.Name}'");
        }
    }

    // A preset is checked on its own, on a record of its type: the fields it names must fit, while the
    // fields it leaves out (required ones included) are for its uses to give.
    void CheckPreset(ConfigPresetTable.Preset preset, Type type)
    {
        if (preset.Checked) return;
        preset.Checked = true;
        int before = _errors.Count;
        if (preset.Element.TryGetProperty(PresetKey, out _))
            Fail(ConfigPath.Property(preset.Path, PresetKey), "a preset cannot use other presets; name them all where the record is written");
        var scratch = CreateInstance(type, preset.Path);
        if (scratch is not null) Apply(preset, ConfigTypeModel.For(type).Plan, scratch, new HashSet<string>(StringComparer.Ordinal));
        preset.Sound = scratch is not null && _errors.Count == before;
    }

    /// <summary>Sets on <paramref name="target"/> the fields of every preset <paramref name="names"/> lists, in order, adding their names to <paramref name="given"/>.</summary>
    void ApplyPresets(JsonElement names, ConfigFieldPlan plan, string path, object target, HashSet<string> given)
    {
        var type = target.GetType();
        if (_presets is null || !_presets.TryGetValue(type, out var presets))
        {
            string known = _presets is { Count: > 0 } ? $"; this file has presets of {ConfigText.List(_presets.Keys.Select(ConfigText.TypeName).ToArray())} only" : "";
            Fail(path, $"{ConfigText.TypeName(type)} records cannot be written with presets here{known}");
            return;
        }
        var chosen = new List<(ConfigPresetTable.Preset Preset, string At)>();
        if (names.ValueKind == JsonValueKind.String)
        {
            Choose(names, path, type, presets, chosen);
        }
        else if (names.ValueKind == JsonValueKind.Array && names.GetArrayLength() > 0)
        {
            int i = 0;
            foreach (var name in names.EnumerateArray()) Choose(name, ConfigPath.Index(path, i++), type, presets, chosen);
        }
        else
        {
            WrongType(names, path, "the name of a preset, or a list of names");
            return;
        }
        // Presets that set the same field would make the record depend on the order of the list.
        var setBy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (preset, at) in chosen)
        {
            foreach (var property in preset.Element.EnumerateObject())
            {
                if (setBy.TryAdd(property.Name, preset.Name)) continue;
                Fail(at, $"presets '{setBy[property.Name]}' and '{preset.Name}' both set '{property.Name}'; keep it in one of them, or write it beside \"{PresetKey}\"");
            }
        }
        foreach (var (preset, at) in chosen)
        {
            if (preset.Applying)
            {
                Fail(at, $"preset '{preset.Name}' is used inside itself");
                continue;
            }
            Apply(preset, plan, target, given);
        }
    }

    void Choose(JsonElement name, string at, Type type, ConfigPresetTable presets, List<(ConfigPresetTable.Preset, string)> chosen)
    {
        if (name.ValueKind != JsonValueKind.String)
        {
            WrongType(name, at, "the name of a preset");
            return;
        }
        string text = name.GetString()!;
        var preset = presets.Find(text);
        if (preset is null)
        {
            string table = presets.All.Count == 0 ? $"the file has no \"{presets.Key}\"" : $"the presets are under \"{presets.Key}\"";
            Fail(at, $"no preset named '{text}'{EditDistance.Hint(text, presets.Names)}; {table}");
            return;
        }
        if (chosen.Exists(c => c.Item1 == preset))
        {
            Fail(at, $"preset '{text}' is named twice");
            return;
        }
        preset.Used = true;
        // A preset used inside another one, of a table not checked yet, is checked here, before its use counts on it.
        CheckPreset(preset, type);
        // A faulty preset has been reported where it is written, and that fails the file; its uses add nothing to the report.
        if (preset.Sound || preset.Applying) chosen.Add((preset, at));
    }

    void Apply(ConfigPresetTable.Preset preset, ConfigFieldPlan plan, object target, HashSet<string> given)
    {
        preset.Applying = true;
        try
        {
            SetFields(preset.Element, plan, preset.Path, target, given, name => name == PresetKey);
        }
        finally
        {
            preset.Applying = false;
        }
    }

    void WarnOfUnusedPresets()
    {
        if (_presets is null) return;
        foreach (var presets in _presets.Values)
        {
            foreach (var preset in presets.All)
            {
                if (preset.Sound && !preset.Used) _errors.Warn(preset.Path, $"preset '{preset.Name}' is never used");
            }
        }
    }
}
