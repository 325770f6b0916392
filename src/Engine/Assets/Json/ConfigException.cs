namespace Coilclash.Engine;

/// <summary>
/// Configuration that cannot be used as written. The message holds one line per problem,
/// "file: path: problem", so that a start-up failure tells the designer everything to fix at once.
/// </summary>
public sealed class ConfigException : Exception
{
    public ConfigException(IReadOnlyList<ConfigError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    public ConfigException(ConfigError error)
        : this([error])
    {
    }

    /// <summary>The problems, in the order they were found (files in name order, then file order).</summary>
    public IReadOnlyList<ConfigError> Errors { get; }

    static string Describe(IReadOnlyList<ConfigError> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        if (errors.Count == 0) throw new ArgumentException("A configuration exception needs at least one error.", nameof(errors));
        return string.Join('\n', errors);
    }
}
