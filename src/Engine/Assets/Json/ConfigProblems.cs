namespace Coilclash.Engine;

/// <summary>Where an <see cref="IConfigCheck"/> reports what is wrong with the asset it checks.</summary>
public sealed class ConfigProblems
{
    readonly ConfigErrorList _errors;

    internal ConfigProblems(ConfigErrorList errors) => _errors = errors;

    /// <summary>
    /// Reports a problem at <paramref name="fieldPath"/>, the fields from the asset's root joined by
    /// dots with list positions in brackets ("LevelsConfigs.Level2.PlayerConfig.HeadPrefab", "Levels[3]"),
    /// or the empty string for the asset as a whole.
    /// </summary>
    public void Add(string fieldPath, string problem)
    {
        ArgumentNullException.ThrowIfNull(fieldPath);
        ArgumentException.ThrowIfNullOrWhiteSpace(problem);
        string location = fieldPath.Length == 0 ? ConfigPath.Root
            : fieldPath[0] == '[' ? ConfigPath.Root + fieldPath
            : ConfigPath.Root + "." + fieldPath;
        _errors.Add(location, problem);
    }

    /// <summary>Whether anything has been reported for the file so far.</summary>
    public bool Any => _errors.Count > 0;
}
