using System.Reflection;
using System.Text.Json.Nodes;
using Modules.Coilclash.Data;

namespace Coilclash.Game.Tests.content.config;

/// <summary>
/// Turns a configuration file into its largest accepted form: walking the types the file fills, every
/// number field is set to the top of its [ConfigRange] (every component of a vector or a pair), in
/// every record and every list item. A number field without a range is noted, as that is a count a
/// file could set high enough to freeze the game.
/// </summary>
internal sealed class LargestValues
{
    readonly List<string> _unbounded = [];

    /// <summary>Number fields met without a range, by their JSON paths.</summary>
    public IReadOnlyList<string> Unbounded => _unbounded;

    public void Apply(JsonObject json, Type type) => Fill(json, type, "$");

    void Fill(JsonObject json, Type type, string path)
    {
        foreach (var field in SavedFields(type))
        {
            string name = field.Name;
            string at = $"{path}.{name}";
            var fieldType = field.FieldType;
            if (field.GetCustomAttribute<ConfigRangeAttribute>() is { } range)
            {
                json[name] = Largest(fieldType, range.Max);
                continue;
            }
            if (IsNumeric(fieldType))
            {
                _unbounded.Add(at);
                continue;
            }
            if (MapValueType(fieldType) is { } valueType)
            {
                foreach (var (key, entry) in (json[name] as JsonObject ?? []).ToList())
                    Fill(entry!.AsObject(), valueType, $"{at}.{key}");
                continue;
            }
            if (IsRecord(fieldType))
            {
                var record = json[name] as JsonObject ?? [];
                json[name] = record;
                Fill(record, fieldType, at);
                continue;
            }
            if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>) && IsRecord(fieldType.GetGenericArguments()[0]))
            {
                var items = json[name] as JsonArray ?? [];
                for (int i = 0; i < items.Count; i++) Fill(items[i]!.AsObject(), fieldType.GetGenericArguments()[0], $"{at}[{i}]");
            }
        }
    }

    // The fields a file may set: public ones and [SerializeField] ones, not [NonSerialized], base classes included.
    static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ConfigAsset) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)) || !(field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute)))) continue;
                yield return field;
            }
        }
    }

    static bool IsNumeric(Type type)
        => type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)
            || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector2Int);

    static bool IsRecord(Type type)
        => type.IsClass && type.IsDefined(typeof(SerializableAttribute)) && type.Assembly != typeof(object).Assembly
            && !typeof(EngineObject).IsAssignableFrom(type);

    static Type? MapValueType(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(UnitySerializedDictionary<,>)) return t.GetGenericArguments()[1];
        }
        return null;
    }

    static JsonNode Largest(Type type, double max)
    {
        if (type == typeof(int) || type == typeof(long)) return JsonValue.Create((long)max);
        if (type == typeof(float) || type == typeof(double)) return JsonValue.Create(max);
        if (type == typeof(Vector2)) return new JsonArray(max, max);
        if (type == typeof(Vector3)) return new JsonArray(max, max, max);
        if (type == typeof(Vector2Int)) return new JsonObject { ["x"] = (long)max, ["y"] = (long)max };
        throw new InvalidOperationException($"No largest value for a {type.Name} field.");
    }
}
