namespace Coilclash.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings: the player's progress, wallets and
/// settings. Values live in memory; <see cref="Save"/> writes them all to the file, atomically, so
/// an interrupted save leaves the previous file whole. A key holds one type at a time. Safe to use
/// from several threads.
/// </summary>
public sealed partial class SettingsStore
{
    readonly Lock _lock = new();
    readonly Dictionary<string, SettingsValue> _values = new(StringComparer.Ordinal);
    readonly Logger _log;
    readonly TimeProvider _clock;

    SettingsStore(string filePath, Logger log, TimeProvider clock)
    {
        FilePath = filePath;
        _log = log;
        _clock = clock;
    }

    /// <summary>The settings file, as a full path.</summary>
    public string FilePath { get; }

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingsValue.ValueKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, SettingsValue.ValueKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingsValue.ValueKind.String, out var value) ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingsValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingsValue.Of(value));

    /// <summary>Stores <paramref name="value"/> (null is stored as the empty string).</summary>
    public void SetString(string key, string value) => Set(key, SettingsValue.Of(SafeText.Sanitize(value ?? string.Empty)));

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        key = CheckKey(key);
        lock (_lock) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        key = CheckKey(key);
        lock (_lock) _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_lock) _values.Clear();
    }

    bool TryGet(string key, SettingsValue.ValueKind kind, out SettingsValue value)
    {
        key = CheckKey(key);
        lock (_lock)
        {
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    void Set(string key, SettingsValue value)
    {
        key = CheckKey(key);
        lock (_lock) _values[key] = value;
    }

    static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return SafeText.Sanitize(key);
    }
}
