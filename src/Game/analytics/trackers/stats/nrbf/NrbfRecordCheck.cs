using System.Formats.Nrbf;

namespace UAnalytics.Trackers.Stats;

/// <summary>
/// Holds decoded records to a layout: the class, the library, exactly the expected members, and
/// each member's value of the expected type. Anything else throws <see cref="InvalidDataException"/>
/// with the reason, because a file that does not look exactly like ours is not ours.
/// </summary>
static class NrbfRecordCheck
{
    static readonly PayloadOptions _options = new();

    /// <summary>
    /// Decodes the stream (which must be seekable) from its start as one object of the layout's
    /// class from the given library. Bytes after the message end are ignored, as the runtime's serializer
    /// ignored them: the first versions of the game overwrote these files without truncating them.
    /// </summary>
    public static ClassRecord DecodeClass(Stream stream, NrbfClassLayout layout, string libraryName)
    {
        if (stream.Length == 0) throw new InvalidDataException("it is empty");
        if (!NrbfDecoder.StartsWithPayloadHeader(stream)) throw new InvalidDataException("it does not start with a serialization header");
        // The decoder only builds records; nothing named in the file is ever loaded or created.
        if (NrbfDecoder.Decode(stream, _options, leaveOpen: true) is not ClassRecord root)
            throw new InvalidDataException("its root is not an object of a class");
        RequireClass(root, layout, libraryName);
        return root;
    }

    /// <summary>The root object: a class of the given library with exactly the layout's members.</summary>
    static void RequireClass(ClassRecord record, NrbfClassLayout layout, string libraryName)
    {
        if (record.RecordType != SerializationRecordType.ClassWithMembersAndTypes)
            throw new InvalidDataException($"its object is a {record.RecordType} record, not a class with members and types");
        string className = record.TypeName.FullName;
        if (className != layout.ClassName) throw new InvalidDataException($"it holds a '{className}', not a '{layout.ClassName}'");
        string? library = record.TypeName.AssemblyName?.FullName;
        if (library != libraryName) throw new InvalidDataException($"its '{className}' comes from the library '{library}', not '{libraryName}'");
        RequireMembers(record, layout);
    }

    /// <summary>
    /// The value of the member <paramref name="member"/> of <paramref name="owner"/>: an object of a
    /// system class with exactly the layout's members, or null when the member is null.
    /// </summary>
    public static ClassRecord? SystemClassMember(ClassRecord owner, string member, NrbfClassLayout layout)
    {
        var record = owner.GetClassRecord(member);
        if (record is null) return null;
        if (record.RecordType != SerializationRecordType.SystemClassWithMembersAndTypes)
            throw new InvalidDataException($"the member '{member}' of '{owner.TypeName.FullName}' is a {record.RecordType} record, not a system class with members and types");
        RequireMembers(record, layout);
        return record;
    }

    /// <summary>The value of an array member: a one-dimensional array of <typeparamref name="T"/>, or null when the member is null.</summary>
    public static SZArrayRecord<T>? ArrayMember<T>(ClassRecord owner, string member)
    {
        object? value = owner.GetRawValue(member);
        return value switch
        {
            null => null,
            SZArrayRecord<T> array => array,
            _ => throw new InvalidDataException($"the member '{member}' of '{owner.TypeName.FullName}' is {Describe(value)}, not an array of {typeof(T).Name}"),
        };
    }

    static void RequireMembers(ClassRecord record, NrbfClassLayout layout)
    {
        string className = record.TypeName.FullName;
        if (className != layout.ClassName) throw new InvalidDataException($"a '{className}' stands where a '{layout.ClassName}' belongs");

        // The decoder refuses a member named twice, so the same count and no stranger means the same set.
        int count = 0;
        foreach (string name in record.MemberNames)
        {
            count++;
            if (IndexOf(layout, name) < 0) throw new InvalidDataException($"its '{className}' has the unknown member '{name}'");
        }
        foreach (var member in layout.Members)
        {
            if (!record.HasMember(member.Name)) throw new InvalidDataException($"its '{className}' lacks the member '{member.Name}'");
        }
        if (count != layout.Members.Count) throw new InvalidDataException($"its '{className}' has {count} members instead of {layout.Members.Count}");

        foreach (var member in layout.Members) RequireType(record, member);
    }

    static void RequireType(ClassRecord record, NrbfMember member)
    {
        object? value = record.GetRawValue(member.Name);
        string? problem = member.BinaryType switch
        {
            NrbfBinaryType.Primitive when value is null || value.GetType() != ClrType(member.PrimitiveType) =>
                $"is {Describe(value)}, not of type {member.PrimitiveType}",
            NrbfBinaryType.Primitive when !IsInline(record, member.Name) =>
                $"is a {member.PrimitiveType} boxed in an object, not one written inline",
            NrbfBinaryType.Primitive => null,
            // A reference may be null; otherwise the value must be a record of the declared class.
            NrbfBinaryType.SystemClass when value is not null && (value is not SerializationRecord nested || nested.TypeName.FullName != member.ClassName) =>
                $"is {Describe(value)}, not a '{member.ClassName}'",
            NrbfBinaryType.SystemClass => null,
            _ => $"has the binary type {member.BinaryType}, which these files never use",
        };
        if (problem is not null) throw new InvalidDataException($"the member '{member.Name}' of '{record.TypeName.FullName}' {problem}");
    }

    /// <summary>
    /// Whether the member's value was written inline, as the format writes a member declared with
    /// a primitive type. The decoder hands out the same number for a member declared as an object
    /// holding a boxed primitive; only its record tells the two apart, and it has a record only
    /// in the second case (it refuses, by throwing, to give one for an inline value).
    /// </summary>
    static bool IsInline(ClassRecord record, string member)
    {
        try
        {
            record.GetSerializationRecord(member);
            return false;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    static Type ClrType(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Byte => typeof(byte),
        NrbfPrimitiveType.Int16 => typeof(short),
        NrbfPrimitiveType.Int32 => typeof(int),
        NrbfPrimitiveType.Single => typeof(float),
        NrbfPrimitiveType.DateTime => typeof(DateTime),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    static int IndexOf(NrbfClassLayout layout, string name)
    {
        for (int i = 0; i < layout.Members.Count; i++)
        {
            if (layout.Members[i].Name == name) return i;
        }
        return -1;
    }

    static string Describe(object? value) => value switch
    {
        null => "null",
        SerializationRecord record => $"a record ({record.RecordType}) of '{record.TypeName.FullName}'",
        _ => $"of type {value.GetType().Name}",
    };
}
