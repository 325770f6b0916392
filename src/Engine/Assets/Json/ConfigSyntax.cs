using System.Text;
using System.Text.Json;

namespace Coilclash.Engine;

/// <summary>
/// Parses configuration text. Comments (// and /* */) are allowed so designers can note why a number
/// is what it is, and so are trailing commas: refusing them would catch no real mistake, only make
/// reordering lines a chore. Everything else is standard JSON; a syntax error names its line and column.
/// </summary>
internal static class ConfigSyntax
{
    static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonDocument? TryParse(string json, ConfigErrorList errors)
    {
        try
        {
            return JsonDocument.Parse(json, _options);
        }
        catch (JsonException exception)
        {
            errors.Add(Location(json, exception), Problem(exception));
            return null;
        }
    }

    static string Location(string json, JsonException exception)
    {
        long line = exception.LineNumber ?? 0;
        long bytes = exception.BytePositionInLine ?? 0;
        return $"line {line + 1}, column {Column(json, line, bytes)}";
    }

    // The parser counts bytes of UTF-8 on the line; an editor counts characters.
    static long Column(string json, long line, long bytePosition)
    {
        string[] lines = json.Split('\n');
        if (line >= lines.Length) return bytePosition + 1;
        byte[] text = Encoding.UTF8.GetBytes(lines[line]);
        int count = (int)Math.Min(bytePosition, text.Length);
        return Encoding.UTF8.GetCharCount(text, 0, count) + 1;
    }

    static string Problem(JsonException exception)
    {
        string message = exception.Message;
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        return message.TrimEnd(' ', '.', '|');
    }
}
