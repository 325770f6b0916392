namespace UAnalytics.Trackers.Stats;

/// <summary>
/// One member of a class as a class record describes it: its name and type. A primitive member has
/// its primitive type; a system-class member has the type name the record spells out.
/// </summary>
readonly record struct NrbfMember(string Name, NrbfBinaryType BinaryType, NrbfPrimitiveType PrimitiveType, string? ClassName)
{
    public static NrbfMember Primitive(string name, NrbfPrimitiveType type) => new(name, NrbfBinaryType.Primitive, type, null);

    public static NrbfMember SystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, default, className);
}
