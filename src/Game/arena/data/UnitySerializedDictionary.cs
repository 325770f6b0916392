namespace Modules.Coilclash.Data;

/// <summary>
/// A dictionary that can be saved: its stored form is two parallel lists, the keys and their
/// values, which configuration files and the object copier carry as they are. The dictionary keeps
/// its entries in order, so that enumeration follows the stored key order — which matters where a
/// position picks the entry (the level bundles).
/// </summary>
/// <remarks>
/// The lists are the stored form only: edit the dictionary, then call <see cref="OnBeforeSerialize"/>
/// to write them; fill them, then call <see cref="OnAfterDeserialize"/> to read them back.
/// </remarks>
[Serializable]
public class UnitySerializedDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue>, ISerializationCallbackReceiver
    where TKey : notnull
{
    [SerializeField] internal List<TKey> keyData = new();
    [SerializeField] internal List<TValue> valueData = new();

    /// <summary>Writes every entry into the two lists, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyData ??= new();
        valueData ??= new();
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>
    /// Rebuilds the dictionary from the two lists, pair by pair while both have an entry: surplus
    /// entries of the longer list are ignored, and a key that comes again takes the later value but
    /// keeps the position of its first appearance.
    /// </summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (keyData is null || valueData is null) return;
        int pairs = Math.Min(keyData.Count, valueData.Count);
        for (int i = 0; i < pairs; i++)
        {
            // A key left empty in a file names nothing that could be looked up.
            if (keyData[i] is not { } key) continue;
            this[key] = valueData[i];
        }
    }
}
