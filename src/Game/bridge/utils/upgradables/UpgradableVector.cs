namespace Modules.Upgradables.Data;

/// <summary>
/// A vector that grows with an upgrade level, component by component, as <see cref="UpgradableValue"/>
/// does. Its table is typed as two texts, one for y and one for z; x is always 0.
/// </summary>
public sealed class UpgradableVector : ConfigAsset
{
    [SerializeField] internal Vector3[] _values = [];
    [SerializeField] internal Vector3 _valueIncreaseRate = Vector3.One;
    [SerializeField] internal string _YValuesRange = "";
    [SerializeField] internal string _ZValuesRange = "";

    public Vector3[] Values => _values;

    public Vector3 ValueIncreaseRate => _valueIncreaseRate;

    public Vector3 Value(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        if (_values.Length == 0)
            throw new InvalidOperationException($"The upgradable vector '{name}' has no values; add at least one.");
        if (level < _values.Length) return _values[level];
        float power = level - _values.Length + 1;
        var rate = _valueIncreaseRate;
        return _values[^1] * new Vector3(MathF.Pow(rate.X, power), MathF.Pow(rate.Y, power), MathF.Pow(rate.Z, power));
    }

    /// <summary>
    /// Replaces the table with (0, y, z) vectors from the two range texts, as many as the longer one
    /// holds; the shorter one repeats its last number. On a bad piece the table stays as it was.
    /// </summary>
    public void ValuesFromString()
    {
        var ys = UpgradableRangeText.Parse(_YValuesRange, name, nameof(_YValuesRange));
        var zs = UpgradableRangeText.Parse(_ZValuesRange, name, nameof(_ZValuesRange));
        var values = new Vector3[Math.Max(ys.Count, zs.Count)];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = new Vector3(0f, ys[Math.Min(i, ys.Count - 1)], zs[Math.Min(i, zs.Count - 1)]);
        }
        _values = values;
    }

    public void AddValue(Vector3 value) => _values = [.. _values, value];

    public void DeleteValue(int index)
    {
        var values = _values.ToList();
        values.RemoveAt(index);
        _values = values.ToArray();
    }
}
