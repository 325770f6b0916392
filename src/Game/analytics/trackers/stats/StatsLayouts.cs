namespace UAnalytics.Trackers.Stats;

/// <summary>
/// The names and members the stats files carry. They are those of the classes the game's first
/// versions serialized, so they are constants of the file format, unrelated to our C# type names.
/// </summary>
static class StatsLayouts
{
    public const string AdStatsLibrary = "UAnalytics.Trackers.UserAdStatsTracker, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string SessionStatsLibrary = "UAnalytics.Trackers.UserSessionStatsTracker, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string GuidClass = "System.Guid";
    public const string DateTimeListClass = "System.Collections.Generic.List`1[[System.DateTime, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    // The runtime's serializer declares a DateTime[] member as a system class of this name, not as
    // a primitive array; the array itself is still an ArraySinglePrimitive record.
    public const string DateTimeArrayClass = "System.DateTime[]";

    public static readonly NrbfClassLayout AdStats = new(
        "UAnalytics.Trackers.UserAdStatsTracker.UserAdStatsData",
        NrbfMember.Primitive("RewardedWatches", NrbfPrimitiveType.Int32),
        NrbfMember.Primitive("InterstitialWatches", NrbfPrimitiveType.Int32));

    public static readonly NrbfClassLayout SessionStats = new(
        "UAnalytics.Trackers.UserSessionStatsTracker.UserSessionStatsData",
        NrbfMember.SystemClass("UserID", GuidClass),
        NrbfMember.Primitive("AppLaunches", NrbfPrimitiveType.Int32),
        NrbfMember.Primitive("FirstLaunchDate", NrbfPrimitiveType.DateTime),
        NrbfMember.SystemClass("LaunchCalendarDaysHistory", DateTimeListClass),
        NrbfMember.Primitive("LaunchDaysInARow", NrbfPrimitiveType.Int32),
        NrbfMember.Primitive("TotalTimeSpentInMinutes", NrbfPrimitiveType.Single),
        NrbfMember.Primitive("TotalTimeSpentInMinutesOnLastSave", NrbfPrimitiveType.Single));

    /// <summary>A GUID as its eleven fields, in the order of the standard text form.</summary>
    public static readonly NrbfClassLayout Guid = new(
        GuidClass,
        NrbfMember.Primitive("_a", NrbfPrimitiveType.Int32),
        NrbfMember.Primitive("_b", NrbfPrimitiveType.Int16),
        NrbfMember.Primitive("_c", NrbfPrimitiveType.Int16),
        NrbfMember.Primitive("_d", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_e", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_f", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_g", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_h", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_i", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_j", NrbfPrimitiveType.Byte),
        NrbfMember.Primitive("_k", NrbfPrimitiveType.Byte));

    /// <summary>A list as its backing array (as long as its capacity), the count in use and a change counter.</summary>
    public static readonly NrbfClassLayout DateTimeList = new(
        DateTimeListClass,
        NrbfMember.SystemClass("_items", DateTimeArrayClass),
        NrbfMember.Primitive("_size", NrbfPrimitiveType.Int32),
        NrbfMember.Primitive("_version", NrbfPrimitiveType.Int32));
}
