namespace UAnalytics.Trackers.Stats;

/// <summary>The primitive types of the format, with their codes. Only the ones the stats files use.</summary>
enum NrbfPrimitiveType : byte
{
    Byte = 2,
    Int16 = 7,
    Int32 = 8,
    Single = 11,
    DateTime = 13,
}
