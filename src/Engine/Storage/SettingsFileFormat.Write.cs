using System.Text.Encodings.Web;
using System.Text.Json;

namespace Coilclash.Engine;

static partial class SettingsFileFormat
{
    static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII text readable in the file; quotes, backslashes and control characters
        // are still escaped, and the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the values, keys in ordinal order so that the file only changes where the values do.</summary>
    public static void Write(Stream stream, Dictionary<string, SettingsValue> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        using var writer = new Utf8JsonWriter(stream, _writerOptions);
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);
        writer.WriteStartObject("values");
        foreach (string key in keys)
        {
            var value = values[key];
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case SettingsValue.ValueKind.Int:
                    writer.WriteNumber(IntKind, value.Int);
                    break;
                case SettingsValue.ValueKind.Float:
                    WriteFloat(writer, value.Float);
                    break;
                case SettingsValue.ValueKind.String:
                    writer.WriteString(StringKind, value.String);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// The writer prints the shortest text that reads back as the same float, so finite values
    /// round-trip exactly; the others are spelled as strings.
    /// </summary>
    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumber(FloatKind, value);
        else if (float.IsNaN(value)) writer.WriteString(FloatKind, NaN);
        else writer.WriteString(FloatKind, value > 0 ? PositiveInfinity : NegativeInfinity);
    }
}
