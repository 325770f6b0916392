using System.Text.Json;

namespace Coilclash.App.Report;

/// <summary>The custom fields of a stored event, read from their JSON; a field that is missing or of another kind reads as absent.</summary>
sealed class EventFields
{
    static readonly EventFields _none = new(new Dictionary<string, JsonElement>());

    readonly Dictionary<string, JsonElement> _fields;

    EventFields(Dictionary<string, JsonElement> fields) => _fields = fields;

    public static EventFields Parse(string? json)
    {
        if (string.IsNullOrEmpty(json)) return _none;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return _none;
            var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject()) fields[property.Name] = property.Value.Clone();
            return new EventFields(fields);
        }
        catch (JsonException)
        {
            // A row edited by hand into something unreadable counts as one without fields.
            return _none;
        }
    }

    public int? Int(string key) => _fields.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;

    public string? Text(string key) => _fields.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
