namespace UAnalytics;

/// <summary>
/// A list of ints wrapped in a record of its own, so that a dictionary can store one list per key
/// as a plain list of these (a list of lists does not save).
/// </summary>
[Serializable]
public sealed class IntListStorage
{
    [SerializeField] internal List<int> _values = new();

    public IntListStorage() { }

    public IntListStorage(IEnumerable<int> values) => _values = new List<int>(values);

    public IReadOnlyList<int> Values => _values;

    public bool Contains(int value) => _values.Contains(value);
}
