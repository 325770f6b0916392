using System.Reflection;
using System.Text.Json.Nodes;
using Modules.Coilclash.Data;

namespace Coilclash.Game.Tests.content.config;

/// <summary>
/// Turns configuration files into their largest (or smallest) accepted form: walking the types a
/// file fills, every number field is set to that end of its [ConfigRange] (every component of a
/// vector or a pair, every item of a list of numbers), in every record and every list item. A
/// number field without a range is noted, as that is a count a file could set high enough to
/// freeze the game; so is a file of a kind the walk does not know.
/// </summary>
internal sealed class BoundValues
{
    readonly bool _smallest;
    readonly List<string> _unbounded = [];

    BoundValues(bool smallest) => _smallest = smallest;

    public static BoundValues Largest() => new(smallest: false);

    public static BoundValues Smallest() => new(smallest: true);

    /// <summary>Number fields met without a range, by their JSON paths (prefixed with the file when a folder was walked).</summary>
    public IReadOnlyList<string> Unbounded => _unbounded;

    public void Apply(JsonObject json, Type type) => Fill(json, type, "$");

    /// <summary>
    /// Copies every JSON file of <paramref name="from"/> into <paramref name="to"/>; each one that
    /// <paramref name="pick"/> takes (all when null) is first set to this end, walked by the type its
    /// "$type" names in <paramref name="assetTypes"/>. The file names are listed, not known in advance,
    /// so that a file added later is walked too. Returns the names of the files it set.
    /// </summary>
    public IReadOnlyList<string> CopyFolder(string from, string to, IReadOnlyDictionary<string, Type> assetTypes, Func<string, bool>? pick = null)
    {
        var set = new List<string>();
        foreach (string source in Directory.GetFiles(from, "*.json").Order(StringComparer.Ordinal))
        {
            string file = Path.GetFileName(source);
            var root = JsonNode.Parse(File.ReadAllText(source))!.AsObject();
            if (pick is null || pick(file))
            {
                string kind = root["$type"]?.GetValue<string>() ?? "";
                if (assetTypes.TryGetValue(kind, out var type))
                {
                    int before = _unbounded.Count;
                    Apply(root, type);
                    for (int i = before; i < _unbounded.Count; i++) _unbounded[i] = $"{file}: {_unbounded[i]}";
                    set.Add(file);
                }
                else
                {
                    _unbounded.Add($"{file}: $.$type: '{kind}' is no kind of asset the game reads");
                }
            }
            File.WriteAllText(Path.Combine(to, file), root.ToJsonString());
        }
        return set;
    }

    void Fill(JsonObject json, Type type, string path)
    {
        foreach (var field in SavedFields(type))
        {
            string name = field.Name;
            string at = $"{path}.{name}";
            var fieldType = field.FieldType;
            var itemType = ListItemType(fieldType);
            if (field.GetCustomAttribute<ConfigRangeAttribute>() is { } range)
            {
                double end = _smallest ? range.Min : range.Max;
                if (itemType is not null && json[name] is JsonArray numbers)
                {
                    for (int i = 0; i < numbers.Count; i++) numbers[i] = End(itemType, end);
                }
                else
                {
                    json[name] = End(fieldType, end);
                }

                continue;
            }
            if (IsNumeric(fieldType) || (itemType is not null && IsNumeric(itemType)))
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
            if (itemType is not null && IsRecord(itemType))
            {
                var items = json[name] as JsonArray ?? [];
                for (int i = 0; i < items.Count; i++)
                {
                    if (items[i] is JsonObject item) Fill(item, itemType, $"{at}[{i}]");
                }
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
        => (type.IsPrimitive && type != typeof(bool) && type != typeof(char)) || type == typeof(decimal)
            || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Vector2Int);

    static bool IsRecord(Type type)
        => type.IsClass && type.IsDefined(typeof(SerializableAttribute)) && type.Assembly != typeof(object).Assembly
            && !typeof(EngineObject).IsAssignableFrom(type);

    static Type? ListItemType(Type type)
        => type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;

    static Type? MapValueType(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(UnitySerializedDictionary<,>)) return t.GetGenericArguments()[1];
        }
        return null;
    }

    static JsonNode End(Type type, double value)
    {
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return JsonValue.Create(value);
        if (type.IsPrimitive) return JsonValue.Create((long)value);
        if (type == typeof(Vector2)) return new JsonArray(value, value);
        if (type == typeof(Vector3)) return new JsonArray(value, value, value);
        if (type == typeof(Vector4)) return new JsonArray(value, value, value, value);
        if (type == typeof(Vector2Int)) return new JsonObject { ["x"] = (long)value, ["y"] = (long)value };
        throw new InvalidOperationException($"No value at the end of a range for a {type.Name} field.");
    }
}
