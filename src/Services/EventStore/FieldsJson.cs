using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Coilclash.Services.EventStore;

/// <summary>
/// Writes an event's custom fields as one JSON object, in the dictionary's order: numbers and
/// booleans as themselves, text as strings, anything else as its invariant text.
/// </summary>
static class FieldsJson
{
    static readonly JsonWriterOptions _options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string? Write(IReadOnlyDictionary<string, object?>? fields)
    {
        if (fields is null) return null;
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, _options))
        {
            json.WriteStartObject();
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key ?? "");
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case short s: json.WriteNumberValue(s); break;
            case byte b8: json.WriteNumberValue(b8); break;
            case uint u: json.WriteNumberValue(u); break;
            case decimal m: json.WriteNumberValue(m); break;
            // JSON has no NaN or infinity: those go as their text.
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case string text: json.WriteStringValue(text); break;
            case DateTime time: json.WriteStringValue(time.ToString("O", CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
