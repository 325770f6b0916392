using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>
/// The runtime's old binary serializer (from the compatibility package), as the reference the
/// stats files are checked against: what it writes is what files of earlier installs hold, and
/// what it reads back is what such an install would have seen. Test classes stand in for the
/// game's first classes, under those classes' names.
/// </summary>
static class LegacyFormatter
{
    /// <summary>The bytes the old serializer writes for <paramref name="graph"/> under the given class and library names.</summary>
    public static byte[] Serialize(object graph, string className, string libraryName)
    {
        using var stream = new MemoryStream();
#pragma warning disable SYSLIB0011 // The obsolete serializer is the very thing these tests compare against.
        new BinaryFormatter { Binder = new Names(graph.GetType(), className, libraryName) }.Serialize(stream, graph);
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }

    /// <summary>What the old serializer reads from <paramref name="bytes"/>, with the file's names bound to the test classes.</summary>
    public static T Deserialize<T>(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
#pragma warning disable SYSLIB0011 // As above.
        object graph = new BinaryFormatter { Binder = new Names(null, null, null) }.Deserialize(stream);
#pragma warning restore SYSLIB0011
        return Assert.IsType<T>(graph);
    }

    /// <summary>
    /// Writes the given type under the given names, and reads only the types the stats files may
    /// hold: the two records (as the test classes), GUIDs and lists of date-times.
    /// </summary>
    sealed class Names(Type? renamed, string? className, string? libraryName) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            bool rename = serializedType == renamed;
            assemblyName = rename ? libraryName : null;
            typeName = rename ? className : null;
        }

        public override Type BindToType(string assemblyName, string typeName) => (assemblyName, typeName) switch
        {
            (FileNames.AdLibrary, FileNames.AdClass) => typeof(LegacyUserAdStatsData),
            (FileNames.SessionLibrary, FileNames.SessionClass) => typeof(LegacyUserSessionStatsData),
            (_, "System.Guid") => typeof(Guid),
            (_, FileNames.DateTimeList) => typeof(List<DateTime>),
            _ => throw new SerializationException($"The stats files hold no '{typeName}' from '{assemblyName}'."),
        };
    }
}
