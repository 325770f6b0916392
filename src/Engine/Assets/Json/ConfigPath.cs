namespace Coilclash.Engine;

/// <summary>JSON paths for messages: "$.Levels[2].Speed", with bracket quotes for names that are not plain identifiers.</summary>
internal static class ConfigPath
{
    public const string Root = "$";

    public static string Property(string path, string name)
        => IsPlain(name) ? $"{path}.{name}" : $"{path}['{name.Replace("\\", "\\\\").Replace("'", "\\'")}']";

    public static string Index(string path, int index) => $"{path}[{index}]";

    static bool IsPlain(string name)
    {
        if (name.Length == 0 || char.IsAsciiDigit(name[0])) return false;
        foreach (char c in name)
        {
            // '$' keeps header keys readable: "$.$type" rather than "$['$type']".
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '$') return false;
        }
        return true;
    }
}
