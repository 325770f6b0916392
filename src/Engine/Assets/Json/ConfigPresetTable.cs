using System.Text.Json;

namespace Coilclash.Engine;

/// <summary>The presets of one kind of record in one file, by name, in file order.</summary>
internal sealed class ConfigPresetTable(string key, string path)
{
    readonly Dictionary<string, Preset> _byName = new(StringComparer.Ordinal);
    readonly List<Preset> _inOrder = [];

    /// <summary>The table's name at the top of the file.</summary>
    public string Key { get; } = key;

    /// <summary>Where the table is, for messages.</summary>
    public string Path { get; } = path;

    public IReadOnlyList<Preset> All => _inOrder;

    public IEnumerable<string> Names => _inOrder.Select(p => p.Name);

    public bool TryAdd(Preset preset)
    {
        if (!_byName.TryAdd(preset.Name, preset)) return false;
        _inOrder.Add(preset);
        return true;
    }

    public Preset? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>One named record: its JSON (alive as long as the file's document), where it is, and what became of it.</summary>
    internal sealed class Preset(string name, JsonElement element, string path)
    {
        public string Name { get; } = name;
        public JsonElement Element { get; } = element;
        public string Path { get; } = path;

        /// <summary>Read without a problem on its own; a faulty one has been reported where it is written.</summary>
        public bool Sound { get; set; }

        /// <summary>Checked, or being checked: a preset is checked once, at its first use or in table order, whichever comes first.</summary>
        public bool Checked { get; set; }

        public bool Used { get; set; }

        /// <summary>Being applied right now: a preset reached again inside itself would never end.</summary>
        public bool Applying { get; set; }
    }
}
