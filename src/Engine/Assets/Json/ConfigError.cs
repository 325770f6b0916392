namespace Coilclash.Engine;

/// <summary>
/// One problem in a configuration file: the file, where in it (a JSON path such as
/// "$.Levels[2].Speed", or a line and column for a syntax error; empty for the whole file) and what is wrong.
/// </summary>
public sealed record ConfigError(string File, string Location, string Problem)
{
    public override string ToString()
        => Location.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Location}: {Problem}";
}
