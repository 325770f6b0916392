using System.Globalization;

namespace Coilclash.Engine;

// A value can be well formed in the file and still be damage: a level number saved as a float, or
// below zero. Only the reader of a key knows what the key may hold, so it reports the damage here,
// and the store keeps the file as it was before any save replaces the value.
public sealed partial class SettingsStore
{
    const int MaxShownString = 40;

    // The copy kept this session for a damaged value. One copy is enough: it holds every value the file had.
    string? _damagedValueCopy;

    /// <summary>
    /// The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing.
    /// A value of another kind there (a float, a string) is damage, not a setting: it is discarded as
    /// <see cref="DiscardDamagedValue"/> does, and reads as <paramref name="defaultValue"/>.
    /// </summary>
    public int GetIntOrDiscard(string key, int defaultValue = 0)
    {
        key = CheckKey(key);
        SettingsValue found;
        lock (_lock)
        {
            if (!_values.TryGetValue(key, out found)) return defaultValue;
        }
        if (found.Kind == SettingsValue.ValueKind.Int) return found.Int;
        DiscardDamagedValue(key, $"it holds {Describe(found)} where a whole number belongs");
        return defaultValue;
    }

    /// <summary>
    /// Drops the value under <paramref name="key"/>, which its reader cannot use because of
    /// <paramref name="problem"/>, so that the key reads as missing from now on. A warning names the key
    /// and the problem; before that, the first time in a session, a copy of the settings file is kept
    /// aside (as for a damaged file), so the saves to come, which no longer hold the value, destroy
    /// nothing. A copy that cannot be made is tried again before the next save replaces the file.
    /// </summary>
    public void DiscardDamagedValue(string key, string problem)
    {
        key = CheckKey(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(problem);
        lock (_lock)
        {
            if (!_values.Remove(key)) return;
            _log.Warning($"The settings file '{FilePath}' holds a damaged value under \"{key}\": {problem}. {KeepCopyForDamagedValue()}The value starts from its default.");
        }
    }

    string KeepCopyForDamagedValue()
    {
        if (_damagedValueCopy is not null) return $"A copy of the file was kept as '{_damagedValueCopy}'. ";
        // Nothing on disk holds the value yet: it was set during this session, and there is nothing to keep.
        if (!File.Exists(FilePath)) return "";
        _damagedValueCopy = DamagedFileKeeper.TryCopyAside(FilePath, _clock.GetUtcNow(), out string? error);
        if (_damagedValueCopy is not null) return $"A copy of the file was kept as '{_damagedValueCopy}'. ";
        _damagedFileInPlace = true;
        return $"The file could not be copied aside ({error}); the next save tries again before replacing it. ";
    }

    static string Describe(SettingsValue value) => value.Kind switch
    {
        SettingsValue.ValueKind.Int => $"the whole number {value.Int.ToString(CultureInfo.InvariantCulture)}",
        SettingsValue.ValueKind.Float => $"the float {value.Float.ToString(CultureInfo.InvariantCulture)}",
        _ => value.String!.Length <= MaxShownString ? $"the string \"{value.String}\"" : $"the string \"{value.String[..MaxShownString]}…\"",
    };
}
