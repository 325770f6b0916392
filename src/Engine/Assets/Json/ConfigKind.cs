namespace Coilclash.Engine;

/// <summary>How a configuration value of some type is written in JSON.</summary>
internal enum ConfigKind
{
    Unsupported,
    Bool,
    Integer,
    Single,
    Double,
    String,
    Enum,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    Nullable,
    List,
    Array,
    Reference,
    Object,
    Map,
}
