/*
 * Turns the bytes of a settings file into entries of the dictionary the caller passes in, or into
 * one phrase saying why the file is refused. TryRead strips a byte order mark and parses the JSON,
 * TryReadRoot checks the frame and walks the entries, and TryReadValue decodes each one, leaving
 * floats to TryReadFloat. The first problem found ends the reading and travels back up through the
 * out parameters. Entries added before that point stay in the dictionary, so the caller has to
 * clear it after a failure, as the store's Load does.
 */
using System.Text.Json;

namespace Coilclash.Engine;

static partial class SettingsFileFormat
{
    /// <summary>
    /// The format itself nests three objects deep: the root, "values" and one entry. The depth
    /// limit therefore only matters for unknown top-level fields; nesting beyond 16 makes the
    /// parser throw, and the whole file is refused.
    /// </summary>
    static readonly JsonDocumentOptions _readerOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>
    /// Reads a whole file into <paramref name="values"/>; on false, <paramref name="problem"/> says
    /// what is wrong and <paramref name="values"/> holds nothing to rely on.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, Dictionary<string, SettingsValue> values, out string problem)
    {
        // Editors that add a byte order mark leave the content itself intact.
        if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        // Checked after the mark is cut off, so a file of just those three bytes also counts as
        // empty.
        if (bytes.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }

        // Reading the root stays inside this try because names and strings are decoded only when
        // asked for, so bad text can surface long after Parse has succeeded.
        try
        {
            using var document = JsonDocument.Parse(bytes, _readerOptions);
            return TryReadRoot(document.RootElement, values, out problem);
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({e.Message})";
            return false;
        }
        catch (InvalidOperationException e)
        {
            // Text that parses but cannot become a .NET string: invalid UTF-8 or a lone surrogate.
            problem = $"it holds text that cannot be read ({e.Message})";
            return false;
        }
    }

    static bool TryReadRoot(JsonElement root, Dictionary<string, SettingsValue> values, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object) return Fail($"the top level is {Describe(root)}, not an object", out problem);

        // Both fields are collected before either is judged, so their order in the file does not
        // matter and the format number is checked before any value is interpreted.
        JsonElement? format = null;
        JsonElement? valuesElement = null;
        foreach (var property in root.EnumerateObject())
        {
            // Other top-level fields are tolerated: a later version may add some.
            if (property.NameEquals("format"))
            {
                if (format is not null) return Fail("\"format\" appears twice", out problem);
                format = property.Value;
            }
            else if (property.NameEquals("values"))
            {
                if (valuesElement is not null) return Fail("\"values\" appears twice", out problem);
                valuesElement = property.Value;
            }
        }

        if (format is not { } formatValue) return Fail("\"format\" is missing", out problem);
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or 3000000000, which are then refused here too.
        if (formatValue.ValueKind != JsonValueKind.Number || !formatValue.TryGetInt32(out int formatNumber))
            return Fail($"\"format\" is {Describe(formatValue)}, not a whole number", out problem);
        if (formatNumber != Format) return Fail($"it has format {formatNumber}, and this version reads format {Format}", out problem);

        if (valuesElement is not { } valuesObject) return Fail("\"values\" is missing", out problem);
        if (valuesObject.ValueKind != JsonValueKind.Object) return Fail($"\"values\" is {Describe(valuesObject)}, not an object", out problem);

        foreach (var entry in valuesObject.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, out var value, out string? entryProblem))
                return Fail($"the value of \"{entry.Name}\" {entryProblem}", out problem);
            if (!values.TryAdd(entry.Name, value)) return Fail($"the key \"{entry.Name}\" appears twice", out problem);
        }

        problem = string.Empty;
        return true;
    }

    static bool TryReadValue(JsonElement element, out SettingsValue value, out string? problem)
    {
        value = default;
        problem = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $"is {Describe(element)}, not an object";
            return false;
        }

        // The variable keeps the last field seen, which is the only one when the count is 1.
        // Counting also catches a repeated kind: { "int": 5, "int": 6 } has two fields and is
        // refused.
        int fields = 0;
        JsonProperty field = default;
        foreach (var property in element.EnumerateObject())
        {
            field = property;
            fields++;
        }
        if (fields != 1)
        {
            problem = $"has {fields} fields instead of one of \"{IntKind}\", \"{FloatKind}\" or \"{StringKind}\"";
            return false;
        }

        var content = field.Value;
        switch (field.Name)
        {
            // A known kind whose content fails its guard falls through to the shared case below: {
            // "int": 2.5 } ends as "is the number 2.5, which is not a valid int".
            case IntKind when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out int intValue):
                value = SettingsValue.Of(intValue);
                return true;
            case FloatKind when TryReadFloat(content, out float floatValue):
                value = SettingsValue.Of(floatValue);
                return true;
            case StringKind when content.ValueKind == JsonValueKind.String:
                value = SettingsValue.Of(content.GetString()!);
                return true;
            case IntKind or FloatKind or StringKind:
                problem = $"is {Describe(content)}, which is not a valid {field.Name}";
                return false;
            default:
                problem = $"has the unknown kind \"{field.Name}\"";
                return false;
        }
    }

    static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A number too large for a float reads as infinity; the writer never writes one.
            return element.TryGetSingle(out value) && float.IsFinite(value);
        }
        // ValueEquals throws on numbers, objects and other non-text kinds, so they must be turned
        // away first. The comparison is exact: "nan" is refused.
        if (element.ValueKind != JsonValueKind.String) return false;
        if (element.ValueEquals(NaN)) value = float.NaN;
        else if (element.ValueEquals(PositiveInfinity)) value = float.PositiveInfinity;
        else if (element.ValueEquals(NegativeInfinity)) value = float.NegativeInfinity;
        else return false;
        return true;
    }

    /// <summary>
    /// A number is quoted as the file spells it, so even one that fits no .NET type can be shown.
    /// </summary>
    static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "undefined",
    };

    static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
