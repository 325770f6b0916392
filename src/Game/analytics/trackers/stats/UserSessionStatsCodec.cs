using System.Buffers.Binary;
using System.Formats.Nrbf;

namespace UAnalytics.Trackers.Stats;

/// <summary>
/// The "batusst" file: the record object with its GUID written inside it (a struct), the history
/// list referenced and written after it, and the list's backing array after the list.
/// </summary>
sealed class UserSessionStatsCodec : IStatsCodec<UserSessionStatsData>
{
    // Ids in the order the runtime's serializer hands them out. A struct written inside its owner
    // gets the negated id; the rest are referenced by these ids.
    const int RootId = 1;
    const int LibraryId = 2;
    const int GuidId = -3;
    const int HistoryId = 4;
    const int HistoryItemsId = 5;

    public static readonly UserSessionStatsCodec Instance = new();

    UserSessionStatsCodec() { }

    public string Description => "session statistics";

    public UserSessionStatsData CreateInitial(TimeProvider clock) => new(clock);

    public void Write(Stream stream, UserSessionStatsData record)
    {
        List<DateTime> history = record.LaunchCalendarDaysHistory ?? [];
        using var writer = new NrbfWriter(stream);
        writer.WriteHeader(RootId);
        writer.WriteLibrary(LibraryId, StatsLayouts.SessionStatsLibrary);
        writer.WriteClassWithMembersAndTypes(RootId, StatsLayouts.SessionStats, LibraryId);
        WriteGuid(writer, record.UserID);
        writer.Write(record.AppLaunches);
        writer.Write(record.FirstLaunchDate);
        writer.WriteMemberReference(HistoryId);
        writer.Write(record.LaunchDaysInARow);
        writer.Write(record.TotalTimeSpentInMinutes);
        writer.Write(record.TotalTimeSpentInMinutesOnLastSave);
        WriteHistory(writer, history);
        writer.WriteMessageEnd();
    }

    public UserSessionStatsData Read(Stream stream)
    {
        var root = NrbfRecordCheck.DecodeClass(stream, StatsLayouts.SessionStats, StatsLayouts.SessionStatsLibrary);
        var guid = NrbfRecordCheck.SystemClassMember(root, "UserID", StatsLayouts.Guid)
            ?? throw new InvalidDataException("its 'UserID' is null");
        return new UserSessionStatsData
        {
            UserID = ReadGuid(guid),
            AppLaunches = root.GetInt32("AppLaunches"),
            FirstLaunchDate = root.GetDateTime("FirstLaunchDate"),
            LaunchCalendarDaysHistory = ReadHistory(root),
            LaunchDaysInARow = root.GetInt32("LaunchDaysInARow"),
            TotalTimeSpentInMinutes = root.GetSingle("TotalTimeSpentInMinutes"),
            TotalTimeSpentInMinutesOnLastSave = root.GetSingle("TotalTimeSpentInMinutesOnLastSave"),
        };
    }

    /// <summary>The GUID's fields, which are its 16 bytes in the little-endian order <see cref="Guid.TryWriteBytes(Span{byte})"/> gives.</summary>
    static void WriteGuid(NrbfWriter writer, Guid value)
    {
        Span<byte> bytes = stackalloc byte[16];
        value.TryWriteBytes(bytes);
        writer.WriteSystemClassWithMembersAndTypes(GuidId, StatsLayouts.Guid);
        writer.Write(BinaryPrimitives.ReadInt32LittleEndian(bytes));
        writer.Write(BinaryPrimitives.ReadInt16LittleEndian(bytes[4..]));
        writer.Write(BinaryPrimitives.ReadInt16LittleEndian(bytes[6..]));
        for (int i = 8; i < 16; i++) writer.Write(bytes[i]);
    }

    static Guid ReadGuid(ClassRecord guid) => new(
        guid.GetInt32("_a"), guid.GetInt16("_b"), guid.GetInt16("_c"),
        guid.GetByte("_d"), guid.GetByte("_e"), guid.GetByte("_f"), guid.GetByte("_g"),
        guid.GetByte("_h"), guid.GetByte("_i"), guid.GetByte("_j"), guid.GetByte("_k"));

    /// <summary>
    /// The list as a list writes itself: its whole backing array (as long as its capacity, unused
    /// slots zero) and the count in use. The change counter means nothing outside the process; the
    /// count is what it would be for a list only ever added to, as the history is.
    /// </summary>
    static void WriteHistory(NrbfWriter writer, List<DateTime> history)
    {
        writer.WriteSystemClassWithMembersAndTypes(HistoryId, StatsLayouts.DateTimeList);
        writer.WriteMemberReference(HistoryItemsId);
        writer.Write(history.Count);
        writer.Write(history.Count);

        writer.WriteArraySinglePrimitive(HistoryItemsId, history.Capacity, NrbfPrimitiveType.DateTime);
        foreach (var day in history) writer.Write(day);
        for (int i = history.Count; i < history.Capacity; i++) writer.Write(default(DateTime));
    }

    /// <summary>The used part of the list's array, in a list of the same capacity; no list at all reads as an empty one.</summary>
    static List<DateTime> ReadHistory(ClassRecord root)
    {
        var list = NrbfRecordCheck.SystemClassMember(root, "LaunchCalendarDaysHistory", StatsLayouts.DateTimeList);
        if (list is null) return [];

        var items = NrbfRecordCheck.ArrayMember<DateTime>(list, "_items")
            ?? throw new InvalidDataException("its history list has no array");
        int size = list.GetInt32("_size");
        if (size < 0 || size > items.Length)
            throw new InvalidDataException($"its history list says {size} dates are in use in an array of {items.Length}");

        DateTime[] days = items.GetArray();
        var history = new List<DateTime>(days.Length);
        for (int i = 0; i < size; i++) history.Add(days[i]);
        return history;
    }
}
