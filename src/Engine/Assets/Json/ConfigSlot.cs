using System.Reflection;

namespace Coilclash.Engine;

/// <summary>
/// A place a value is read into — a field, a list item, an array element — with its declared type and
/// whether null may go there: nullable value types, and references annotated as nullable (or not
/// annotated at all). A list of non-nullable templates takes no null items.
/// </summary>
internal readonly record struct ConfigSlot(Type Type, bool AllowsNull, NullabilityInfo? Nullability)
{
    public static ConfigSlot Of(Type type, NullabilityInfo? nullability)
        => new(type, AllowsNullFor(type, nullability), nullability);

    /// <summary>The top of a file or a value that must be there.</summary>
    public static ConfigSlot NotNull(Type type) => new(type, false, null);

    /// <summary>The slot of an item of this list, array or nullable value.</summary>
    public ConfigSlot Element()
    {
        if (Type.IsArray) return Of(Type.GetElementType()!, Nullability?.ElementType);
        if (Nullable.GetUnderlyingType(Type) is { } underlying) return NotNull(underlying);
        var info = Nullability is { GenericTypeArguments.Length: > 0 } n ? n.GenericTypeArguments[0] : null;
        return Of(Type.GetGenericArguments()[0], info);
    }

    static bool AllowsNullFor(Type type, NullabilityInfo? nullability)
        => type.IsValueType
            ? Nullable.GetUnderlyingType(type) is not null
            : nullability is null || nullability.ReadState != NullabilityState.NotNull;
}
