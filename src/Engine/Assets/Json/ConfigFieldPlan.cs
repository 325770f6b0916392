using System.Reflection;

namespace Coilclash.Engine;

/// <summary>
/// The fields of a type that configuration sets, by the same rule as the copier behind Instantiate:
/// public instance fields and [SerializeField] non-public ones, minus [NonSerialized], from the type up
/// to the engine's own base classes. Structs also expose their public auto-properties (record structs
/// keep their members there), since a struct is copied whole and those values travel with it.
/// Names match exactly, case included.
/// </summary>
internal sealed class ConfigFieldPlan
{
    const string BackingFieldSuffix = ">k__BackingField";

    readonly Dictionary<string, ConfigField> _byName = new(StringComparer.Ordinal);

    ConfigFieldPlan(ConfigField[] fields)
    {
        Fields = fields;
        foreach (var field in fields) _byName[field.Name] = field;
    }

    public ConfigField[] Fields { get; }

    public ConfigField? Find(string name) => _byName.GetValueOrDefault(name);

    public IEnumerable<string> Names => Fields.Select(f => f.Name);

    public static ConfigFieldPlan Build(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var fields = new List<ConfigField>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t is not null && !IsPlanRoot(t); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                var property = BackingProperty(t, field);
                bool saved = field.IsPublic
                    || field.IsDefined(typeof(SerializeFieldAttribute), false)
                    || (t.IsValueType && property?.GetMethod is { IsPublic: true });
                if (!saved) continue;
                string name = property?.Name ?? field.Name;
                // A field hidden by one of the same name further down the hierarchy cannot be named in a file.
                if (!names.Add(name)) continue;
                bool required = field.IsDefined(typeof(RequiredAttribute), false) || property?.IsDefined(typeof(RequiredAttribute), false) == true;
                var range = field.GetCustomAttribute<ConfigRangeAttribute>(false) ?? property?.GetCustomAttribute<ConfigRangeAttribute>(false);
                fields.Add(new ConfigField(name, field, ConfigSlot.Of(field.FieldType, nullability.Create(field)), required, range));
            }
        }
        return new ConfigFieldPlan(fields.ToArray());
    }

    static bool IsPlanRoot(Type t)
        => t == typeof(object) || t == typeof(ValueType) || t == typeof(EngineObject) || t == typeof(Component)
            || t == typeof(Behaviour) || t == typeof(ConfigAsset);

    static PropertyInfo? BackingProperty(Type declaring, FieldInfo field)
    {
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(BackingFieldSuffix, StringComparison.Ordinal)) return null;
        string name = field.Name[1..^BackingFieldSuffix.Length];
        return declaring.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
    }
}
