namespace Coilclash.Engine;

/// <summary>
/// The problems found in one file. Reading goes on after a problem so that a designer sees them
/// all at once, but only the first <see cref="MaxShown"/> are kept: past that, one broken thing
/// usually repeats down a list and the rest is noise.
/// </summary>
internal sealed class ConfigErrorList(string file)
{
    public const int MaxShown = 20;

    readonly List<ConfigError> _errors = [];
    readonly List<ConfigError> _warnings = [];
    int _hidden;

    public string File { get; } = file;

    /// <summary>Every problem found so far, shown or not.</summary>
    public int Count => _errors.Count + _hidden;

    public void Add(string location, string problem)
    {
        if (_errors.Count < MaxShown) _errors.Add(new ConfigError(File, location, problem));
        else _hidden++;
    }

    /// <summary>
    /// Something that loads but is likely a slip (a preset nothing uses): told in the log once the
    /// load has succeeded, never a reason to stop the game.
    /// </summary>
    public void Warn(string location, string problem) => _warnings.Add(new ConfigError(File, location, problem));

    /// <summary>Writes the warnings to the engine's log.</summary>
    public void LogWarnings()
    {
        foreach (var warning in _warnings) Debug.LogWarning(warning.ToString());
    }

    public void AppendTo(List<ConfigError> all)
    {
        all.AddRange(_errors);
        if (_hidden > 0) all.Add(new ConfigError(File, "", $"{_hidden} more error{(_hidden == 1 ? "" : "s")} not shown"));
    }

    public void ThrowIfAny()
    {
        if (Count == 0) return;
        var all = new List<ConfigError>();
        AppendTo(all);
        throw new ConfigException(all);
    }
}
