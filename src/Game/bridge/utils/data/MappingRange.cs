namespace Modules.Utils.Data;

/// <summary>
/// A piecewise linear mapping: the entries, kept in ascending order of their lower bound, each map
/// their own stretch of inputs; the last entry starting below a value is the one that maps it.
/// </summary>
public sealed class MappingRange : ConfigAsset
{
    [SerializeField] internal MappingRangeEntry[] _entries = [];

    public MappingRangeEntry[] GetEntries() => _entries;

    public void AddEntry(MappingRangeEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _entries = [.. _entries, entry];
        Sort();
    }

    public void DeleteEntry(int index)
    {
        var entries = _entries.ToList();
        entries.RemoveAt(index);
        _entries = entries.ToArray();
        Sort();
    }

    /// <summary>The last entry whose lower bound is below <paramref name="value"/>; the first entry when none is.</summary>
    public MappingRangeEntry GetRange(float value)
    {
        if (_entries.Length == 0)
            throw new InvalidOperationException($"The mapping range '{name}' has no entries; add at least one.");
        var chosen = _entries[0];
        foreach (var entry in _entries)
        {
            if (entry.Min < value) chosen = entry;
        }
        return chosen;
    }

    public float GetRangedValue(float value) => GetRange(value).GetRangedValue(value);

    // Stable, so entries with the same lower bound keep the order they were added in.
    void Sort() => _entries = _entries.OrderBy(entry => entry.Min).ToArray();
}
