namespace Modules.Upgradables.Data;

/// <summary>
/// A number that grows with an upgrade level: a table of values for the first levels, and beyond the
/// table the last value multiplied by <see cref="ValueIncreaseRate"/> once per further level.
/// </summary>
public sealed class UpgradableValue : ConfigAsset
{
    [SerializeField] internal float[] _values = [];
    [SerializeField] internal float _valueIncreaseRate = 1f;
    [SerializeField] internal string _valuesRange = "";

    public float[] Values => _values;

    public float ValueIncreaseRate => _valueIncreaseRate;

    public float Value(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        if (_values.Length == 0)
            throw new InvalidOperationException($"The upgradable value '{name}' has no values; add at least one.");
        if (level < _values.Length) return _values[level];
        return _values[^1] * MathF.Pow(_valueIncreaseRate, level - _values.Length + 1);
    }

    /// <summary>Replaces the table with the numbers typed in the range text; on a bad piece the table stays as it was.</summary>
    public void ValuesFromString() => _values = UpgradableRangeText.Parse(_valuesRange, name, nameof(_valuesRange)).ToArray();

    public void AddValue(float value) => _values = [.. _values, value];

    public void DeleteValue(int index)
    {
        var values = _values.ToList();
        values.RemoveAt(index);
        _values = values.ToArray();
    }
}
