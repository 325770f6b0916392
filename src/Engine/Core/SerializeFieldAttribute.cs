namespace Coilclash.Engine;

/// <summary>
/// Marks a non-public field as part of an object's saved state: it is copied by Instantiate like a
/// public field. Public fields are copied unless marked <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
