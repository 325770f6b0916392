using System.Text;

namespace UAnalytics.Trackers.Stats;

/// <summary>
/// Writes the few MS-NRBF records the stats files are made of, little-endian as the format wants.
/// It knows records, not objects: the caller lays out the object graph (which record comes when,
/// and its id) the way the runtime's serializer laid out these classes, so that old and new files
/// look alike.
/// </summary>
sealed class NrbfWriter : IDisposable
{
    const int MajorVersion = 1;
    const int MinorVersion = 0;

    // The header's id field; the runtime's serializer writes -1 there, and readers ignore it.
    const int HeaderId = -1;

    // Strings are length-prefixed UTF-8 with a 7-bit encoded length, which is how BinaryWriter
    // writes a string.
    readonly BinaryWriter _out;

    public NrbfWriter(Stream stream) => _out = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);

    public void WriteHeader(int rootId)
    {
        WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(HeaderId);
        _out.Write(MajorVersion);
        _out.Write(MinorVersion);
    }

    public void WriteLibrary(int libraryId, string libraryName)
    {
        WriteRecordType(NrbfRecordType.BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(libraryName);
    }

    /// <summary>Starts an object of a class of a library written before; its member values follow, in the layout's order.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, NrbfClassLayout layout, int libraryId)
    {
        WriteRecordType(NrbfRecordType.ClassWithMembersAndTypes);
        WriteClassInfo(objectId, layout);
        WriteMemberTypeInfo(layout);
        _out.Write(libraryId);
    }

    /// <summary>Starts an object of a system class; its member values follow, in the layout's order.</summary>
    public void WriteSystemClassWithMembersAndTypes(int objectId, NrbfClassLayout layout)
    {
        WriteRecordType(NrbfRecordType.SystemClassWithMembersAndTypes);
        WriteClassInfo(objectId, layout);
        WriteMemberTypeInfo(layout);
    }

    /// <summary>A member whose value is the object with <paramref name="objectId"/>, written as its own record later on.</summary>
    public void WriteMemberReference(int objectId)
    {
        WriteRecordType(NrbfRecordType.MemberReference);
        _out.Write(objectId);
    }

    /// <summary>Starts a one-dimensional array of a primitive type; exactly <paramref name="length"/> values of that type follow.</summary>
    public void WriteArraySinglePrimitive(int objectId, int length, NrbfPrimitiveType elementType)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        WriteRecordType(NrbfRecordType.ArraySinglePrimitive);
        _out.Write(objectId);
        _out.Write(length);
        _out.Write((byte)elementType);
    }

    public void WriteMessageEnd() => WriteRecordType(NrbfRecordType.MessageEnd);

    public void Write(int value) => _out.Write(value);

    public void Write(short value) => _out.Write(value);

    public void Write(byte value) => _out.Write(value);

    public void Write(float value) => _out.Write(value);

    public void Write(DateTime value) => _out.Write(NrbfDateTime.Encode(value));

    public void Dispose() => _out.Dispose();

    void WriteRecordType(NrbfRecordType type) => _out.Write((byte)type);

    void WriteClassInfo(int objectId, NrbfClassLayout layout)
    {
        _out.Write(objectId);
        _out.Write(layout.ClassName);
        _out.Write(layout.Members.Count);
        foreach (var member in layout.Members) _out.Write(member.Name);
    }

    /// <summary>All the members' binary types first, then the additional info of those that have one.</summary>
    void WriteMemberTypeInfo(NrbfClassLayout layout)
    {
        foreach (var member in layout.Members) _out.Write((byte)member.BinaryType);
        foreach (var member in layout.Members)
        {
            switch (member.BinaryType)
            {
                case NrbfBinaryType.Primitive:
                    _out.Write((byte)member.PrimitiveType);
                    break;
                case NrbfBinaryType.SystemClass:
                    _out.Write(member.ClassName ?? throw new InvalidOperationException($"The system-class member '{member.Name}' has no class name."));
                    break;
                default:
                    throw new InvalidOperationException($"The member '{member.Name}' has the binary type {member.BinaryType}, which this writer does not write.");
            }
        }
    }
}
