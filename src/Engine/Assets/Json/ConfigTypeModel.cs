using System.Collections.Concurrent;

namespace Coilclash.Engine;

/// <summary>
/// What the reader knows about a type: how its values are written, and for objects the fields a
/// file may set. Worked out once per type and shared, so each file only looks fields up by name.
/// </summary>
internal sealed class ConfigTypeModel
{
    public const string KeyDataName = "keyData";
    public const string ValueDataName = "valueData";

    const string NotSerializable = "the class is not marked [Serializable]";

    static readonly ConcurrentDictionary<Type, ConfigTypeModel> _models = new();

    readonly Lazy<ConfigFieldPlan> _plan;

    ConfigTypeModel(Type type)
    {
        Type = type;
        _plan = new Lazy<ConfigFieldPlan>(() => ConfigFieldPlan.Build(type));
        (Kind, Unsupported) = Classify(type);
        LacksSerializable = Kind == ConfigKind.Unsupported && Unsupported == NotSerializable;
        if (Kind == ConfigKind.Integer) (Min, Max) = IntegerRange(type);
        if (Kind == ConfigKind.Object && IsStoredMap(out var keys, out var values))
        {
            Kind = ConfigKind.Map;
            KeyField = keys;
            ValueField = values;
        }
    }

    public static ConfigTypeModel For(Type type) => _models.GetOrAdd(type, static t => new ConfigTypeModel(t));

    public Type Type { get; }
    public ConfigKind Kind { get; }

    /// <summary>For <see cref="ConfigKind.Unsupported"/>: why files cannot hold this type.</summary>
    public string? Unsupported { get; }

    /// <summary>
    /// A class that would be an object but for its missing [Serializable]: fine at the top of a file
    /// (the file holds it alone), refused inside one, where the copier would not carry it either.
    /// </summary>
    public bool LacksSerializable { get; }

    /// <summary>For integers: the range the type holds.</summary>
    public decimal Min { get; }
    public decimal Max { get; }

    /// <summary>For key/value maps: the stored lists of keys and of values.</summary>
    public ConfigField? KeyField { get; }
    public ConfigField? ValueField { get; }

    /// <summary>Whether a file describes this type as an object of fields when it is the whole file (configuration assets, plain classes).</summary>
    public bool IsRecordAtTop => Kind is ConfigKind.Object or ConfigKind.Map || LacksSerializable
        || (typeof(ConfigAsset).IsAssignableFrom(Type) && !Type.IsAbstract);

    /// <summary>The fields a file may set on an object of this type.</summary>
    public ConfigFieldPlan Plan => _plan.Value;

    static (ConfigKind, string?) Classify(Type type)
    {
        if (type.IsEnum) return (ConfigKind.Enum, null);
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return (ConfigKind.Bool, null);
            case TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16
                or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64:
                return (ConfigKind.Integer, null);
            case TypeCode.Single: return (ConfigKind.Single, null);
            case TypeCode.Double: return (ConfigKind.Double, null);
            case TypeCode.String: return (ConfigKind.String, null);
        }
        if (type == typeof(Vector2)) return (ConfigKind.Vector2, null);
        if (type == typeof(Vector3)) return (ConfigKind.Vector3, null);
        if (type == typeof(Vector4)) return (ConfigKind.Vector4, null);
        if (type == typeof(Quaternion)) return (ConfigKind.Quaternion, null);
        if (type == typeof(Color)) return (ConfigKind.Color, null);
        if (Nullable.GetUnderlyingType(type) is not null) return (ConfigKind.Nullable, null);
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? (ConfigKind.Array, null) : (ConfigKind.Unsupported, "arrays of more than one dimension cannot be written in JSON; use an array of arrays");
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return (ConfigKind.List, null);
        if (typeof(EngineObject).IsAssignableFrom(type)) return (ConfigKind.Reference, null);
        if (typeof(Delegate).IsAssignableFrom(type)) return (ConfigKind.Unsupported, "it is a delegate, which is runtime state");
        if (type.IsPointer || type.IsByRef || type.IsGenericTypeDefinition) return (ConfigKind.Unsupported, "it is not a data type");
        if (type.IsInterface || type.IsAbstract) return (ConfigKind.Unsupported, "it is abstract, so a file cannot say which type to create");
        if (IsFrameworkType(type)) return (ConfigKind.Unsupported, "configuration holds numbers, strings, vectors, colours, lists, arrays and the game's own records");
        if (type.IsValueType) return (ConfigKind.Object, null);
        return type.IsDefined(typeof(SerializableAttribute), false)
            ? (ConfigKind.Object, null)
            : (ConfigKind.Unsupported, NotSerializable);
    }

    static bool IsFrameworkType(Type type)
        => type.Assembly == typeof(object).Assembly || type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));

    // A type that keeps a dictionary as two stored lists and rebuilds it after being filled.
    bool IsStoredMap(out ConfigField? keys, out ConfigField? values)
    {
        keys = null;
        values = null;
        if (!typeof(ISerializationCallbackReceiver).IsAssignableFrom(Type)) return false;
        keys = Plan.Find(KeyDataName);
        values = Plan.Find(ValueDataName);
        return keys is not null && values is not null && IsList(keys.Slot.Type) && IsList(values.Slot.Type);
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static (decimal, decimal) IntegerRange(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        _ => (ulong.MinValue, ulong.MaxValue),
    };
}
