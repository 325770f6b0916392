namespace UAnalytics.Trackers.Stats;

/// <summary>The first byte of every record: which kind of record follows. Only the kinds the stats files use.</summary>
enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    MemberReference = 9,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ArraySinglePrimitive = 15,
}
