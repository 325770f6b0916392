using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace UAnalytics;

/// <summary>
/// A dictionary from a string to a list of ints that can be saved: it is stored as two parallel
/// lists, the keys and their lists, which the engine's copier and configuration files carry as they
/// are. Reads go through a lookup built from the two lists on first use: a later duplicate key
/// overwrites an earlier one, and entries past the end of the shorter list are ignored. Enumeration
/// follows the order of the stored keys.
/// </summary>
[Serializable]
public sealed class StringListOfIntDictionary : IReadOnlyDictionary<string, IReadOnlyList<int>>
{
    [SerializeField] internal List<string> _keys = new();
    [SerializeField] internal List<IntListStorage> _values = new();

    // Built from the saved lists on first read and dropped on every change. It is published whole,
    // so readers on other threads see either no lookup or a complete one.
    [NonSerialized] Dictionary<string, IReadOnlyList<int>>? _lookup;

    public int Count => Lookup.Count;

    public IReadOnlyList<int> this[string key] => Lookup[key];

    public IEnumerable<string> Keys => Lookup.Keys;

    public IEnumerable<IReadOnlyList<int>> Values => Lookup.Values;

    public bool ContainsKey(string key) => Lookup.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out IReadOnlyList<int> value) => Lookup.TryGetValue(key, out value);

    /// <summary>Sets the list of <paramref name="key"/>, replacing the one it had.</summary>
    public void Set(string key, IEnumerable<int> values)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(values);
        var storage = new IntListStorage(values);
        int index = _keys.LastIndexOf(key);
        if (index >= 0 && index < _values.Count)
        {
            _values[index] = storage;
        }
        else
        {
            TrimToPairs();
            _keys.Add(key);
            _values.Add(storage);
        }
        Volatile.Write(ref _lookup, null);
    }

    public IEnumerator<KeyValuePair<string, IReadOnlyList<int>>> GetEnumerator() => Lookup.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    Dictionary<string, IReadOnlyList<int>> Lookup => Volatile.Read(ref _lookup) ?? BuildLookup();

    Dictionary<string, IReadOnlyList<int>> BuildLookup()
    {
        var lookup = new Dictionary<string, IReadOnlyList<int>>(StringComparer.Ordinal);
        int pairs = Math.Min(_keys.Count, _values.Count);
        for (int i = 0; i < pairs; i++)
        {
            // A key left empty in a configuration file names no event; a missing list allows nothing.
            if (_keys[i] is not { } key) continue;
            lookup[key] = _values[i]?.Values ?? [];
        }
        Volatile.Write(ref _lookup, lookup);
        return lookup;
    }

    // Surplus entries of the longer list mean nothing; dropping them keeps keys and lists paired when editing.
    void TrimToPairs()
    {
        int pairs = Math.Min(_keys.Count, _values.Count);
        if (_keys.Count > pairs) _keys.RemoveRange(pairs, _keys.Count - pairs);
        if (_values.Count > pairs) _values.RemoveRange(pairs, _values.Count - pairs);
    }
}
