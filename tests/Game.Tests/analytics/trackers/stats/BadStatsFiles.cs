/*
 * Maps the name of each bad file to the stats file it replaces, its bytes and a text the log must
 * contain. Theories run over Names, and Get builds the bytes when a test asks for them. Wrong
 * members come from look-alike objects that the reference serializer writes under the real class
 * and library names, so the reader gets past the names and has to stop at the member. The
 * remaining cases are plain bytes, valid records in the wrong file or under a wrong name, and
 * valid files altered after writing.
 */
using System.Buffers.Binary;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>
/// Files that are not ours in one particular way each, by name for the tests' tables: most of them
/// written by the reference serializer for classes that differ from the real ones in one point.
/// Each comes with the file it is put in and a piece of the reason the log must give.
/// </summary>
static class BadStatsFiles
{
    /// <summary>
    /// Holds names instead of bytes, which keeps the test titles readable. A name added here needs
    /// an arm in Get, which throws for unknown names; an arm without a name here is not run by the
    /// theory.
    /// </summary>
    public static readonly TheoryData<string> Names =
    [
        "an empty file",
        "text, not a serialization",
        "a session record in the ad file",
        "an ad record in the session file",
        "a class of another name",
        "the class from another library",
        "a counter declared as an object",
        "a counter of type Int64",
        "play time of type Double",
        "a user id that is a string",
        "a history that is a bare array",
        "a history of another element type",
        "a member missing",
        "a member too many",
        "a history using more dates than its array holds",
        "a history using a negative count",
        "a file cut short",
        "a file larger than any stats file",
    ];

    /// <summary>
    /// Reason is searched for in the logged message as it stands, so its case and quotes count.
    /// Member cases quote the member's name, which proves that the reader stopped at that member
    /// and not at something earlier.
    /// </summary>
    public static (StatsTarget Target, byte[] Bytes, string Reason) Get(string name) => name switch
    {
        "an empty file" => (StatsTarget.SessionStats, [], "it is empty"),
        "text, not a serialization" => (StatsTarget.AdStats, "RewardedWatches=3\n"u8.ToArray(), "serialization header"),
        "a session record in the ad file" => (StatsTarget.AdStats, Session(), "UserSessionStatsData"),
        "an ad record in the session file" => (StatsTarget.SessionStats, StatsBytes.Of(StatsSamples.Ad(1, 2)), "UserAdStatsData"),
        "a class of another name" => (StatsTarget.SessionStats, LegacyFormatter.Serialize(Legacy(), "UAnalytics.Trackers.UserSessionStatsTracker.UserSessionStatsDataV2", FileNames.SessionLibrary), "UserSessionStatsDataV2"),
        "the class from another library" => (StatsTarget.SessionStats, LegacyFormatter.Serialize(Legacy(), FileNames.SessionClass, "UAnalytics.Trackers.UserSessionStatsTracker, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null"), "Version=2.0.0.0"),
        "a counter declared as an object" => (StatsTarget.AdStats, Ad(new ObjectCounter { RewardedWatches = 3, InterstitialWatches = 4 }), "'RewardedWatches'"),
        "a counter of type Int64" => (StatsTarget.AdStats, Ad(new LongCounter { RewardedWatches = 3, InterstitialWatches = 4 }), "'RewardedWatches'"),
        "play time of type Double" => (StatsTarget.SessionStats, Session(new DoublePlayTime { TotalTimeSpentInMinutes = 1.5 }), "'TotalTimeSpentInMinutes'"),
        "a user id that is a string" => (StatsTarget.SessionStats, Session(new StringUserId { UserID = StatsSamples.DistinctBytesGuid.ToString() }), "'UserID'"),
        "a history that is a bare array" => (StatsTarget.SessionStats, Session(new ArrayHistory { LaunchCalendarDaysHistory = [DateTime.UnixEpoch] }), "'LaunchCalendarDaysHistory'"),
        "a history of another element type" => (StatsTarget.SessionStats, Session(new TicksHistory { LaunchCalendarDaysHistory = [DateTime.UnixEpoch.Ticks] }), "'LaunchCalendarDaysHistory'"),
        "a member missing" => (StatsTarget.AdStats, Ad(new MissingCounter { RewardedWatches = 3 }), "'InterstitialWatches'"),
        "a member too many" => (StatsTarget.AdStats, Ad(new ExtraCounter { RewardedWatches = 3, InterstitialWatches = 4, BannerWatches = 5 }), "'BannerWatches'"),
        "a history using more dates than its array holds" => (StatsTarget.SessionStats, WithHistorySize(5), "says 5 dates"),
        "a history using a negative count" => (StatsTarget.SessionStats, WithHistorySize(-1), "says -1 dates"),
        "a file cut short" => (StatsTarget.SessionStats, Session()[..^1], ""),
        // A valid record followed by padding: only the size tells it apart.
        "a file larger than any stats file" => (StatsTarget.SessionStats, [.. Session(), .. new byte[64 * 1024]], "bytes long"),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>
    /// The same record as Session() in the test's own class, for the two cases where only the class
    /// name or the library name is wrong.
    /// </summary>
    static LegacyUserSessionStatsData Legacy() => StatsSamples.Legacy(StatsSamples.Session("several launch days"));

    /// <summary>
    /// A valid file from our own writer. It becomes bad only by where it is put, by losing its last
    /// byte or by gaining 64 KiB of padding.
    /// </summary>
    static byte[] Session() => StatsBytes.Of(StatsSamples.Session("several launch days"));

    /// <summary>
    /// Only the outer type is renamed; the values inside, such as a Guid or a list, keep their own
    /// type names.
    /// </summary>
    static byte[] Session(object lookAlike) => LegacyFormatter.Serialize(lookAlike, FileNames.SessionClass, FileNames.SessionLibrary);

    static byte[] Ad(object lookAlike) => LegacyFormatter.Serialize(lookAlike, FileNames.AdClass, FileNames.AdLibrary);

    /// <summary>A valid session file whose history list claims <paramref name="size"/> dates in use (its array holds 4).</summary>
    static byte[] WithHistorySize(int size)
    {
        // This sample has a single date in use, so its list says 1 while the array behind it has 4
        // slots.
        byte[] bytes = StatsBytes.Of(StatsSamples.Session("distinct GUID bytes"));
        // The list's first value is the reference to its array (record 9, id 5); the count follows.
        ReadOnlySpan<byte> reference = [9, 5, 0, 0, 0];
        // Points just past the five bytes of the reference. Were they not found, IndexOf would
        // give -1 and the position would be 4, inside the file's header, where the next check
        // fails.
        int at = bytes.AsSpan().IndexOf(reference) + reference.Length;
        // Proves that the position is that of the count before anything is overwritten; a changed
        // file layout fails here and not as a puzzling reader error.
        Assert.Equal(1, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)));
        // Replaces four bytes in place, so the length and all other values stay valid. 5 is one
        // more than the array holds.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), size);
        return bytes;
    }

    // Look-alikes that differ from the real classes in one member each.

    [Serializable]
    sealed class ObjectCounter
    {
        /// <summary>
        /// Holds a boxed int, so the value is right and only the declared type in the file differs.
        /// </summary>
        public object? RewardedWatches;
        public int InterstitialWatches;
    }

    /// <summary>
    /// The serializer refuses classes without this attribute, and it writes fields by name, so the
    /// names must match the real ones exactly.
    /// </summary>
    [Serializable]
    sealed class LongCounter
    {
        /// <summary>
        /// Takes eight bytes in the file where an int takes four; read as an int, it would shift
        /// everything after it.
        /// </summary>
        public long RewardedWatches;
        public int InterstitialWatches;
    }

    [Serializable]
    sealed class MissingCounter
    {
        public int RewardedWatches;
    }

    [Serializable]
    sealed class ExtraCounter
    {
        public int RewardedWatches;
        public int InterstitialWatches;
        /// <summary>
        /// Comes after the two real counters, so a reader that stopped at the members it knows
        /// would miss it.
        /// </summary>
        public int BannerWatches;
    }

    // The session look-alikes declare every member themselves: inherited members would be
    // written under other names and fail for that reason instead.

    [Serializable]
    sealed class DoublePlayTime
    {
        /// <summary>
        /// The defaults are plausible values, so a case sets only the member it is about.
        /// </summary>
        public Guid UserID = StatsSamples.DistinctBytesGuid;
        public int AppLaunches = 2;
        public DateTime FirstLaunchDate = DateTime.UnixEpoch;
        public List<DateTime> LaunchCalendarDaysHistory = [];
        public int LaunchDaysInARow = 1;
        /// <summary>
        /// The case stores 1.5, which a float holds exactly as well, so only the type can be at
        /// fault.
        /// </summary>
        public double TotalTimeSpentInMinutes = 1;
        public float TotalTimeSpentInMinutesOnLastSave = 1;
    }

    [Serializable]
    sealed class StringUserId
    {
        /// <summary>
        /// The case stores a GUID's text, so the content would parse and only the type is wrong.
        /// </summary>
        public string UserID = "";
        public int AppLaunches = 2;
        public DateTime FirstLaunchDate = DateTime.UnixEpoch;
        public List<DateTime> LaunchCalendarDaysHistory = [];
        public int LaunchDaysInARow = 1;
        public float TotalTimeSpentInMinutes = 1;
        public float TotalTimeSpentInMinutesOnLastSave = 1;
    }

    [Serializable]
    sealed class ArrayHistory
    {
        public Guid UserID = StatsSamples.DistinctBytesGuid;
        public int AppLaunches = 2;
        public DateTime FirstLaunchDate = DateTime.UnixEpoch;
        /// <summary>
        /// Puts the array straight into the member, without the list object and its count around
        /// it.
        /// </summary>
        public DateTime[] LaunchCalendarDaysHistory = [];
        public int LaunchDaysInARow = 1;
        public float TotalTimeSpentInMinutes = 1;
        public float TotalTimeSpentInMinutesOnLastSave = 1;
    }

    [Serializable]
    sealed class TicksHistory
    {
        public Guid UserID = StatsSamples.DistinctBytesGuid;
        public int AppLaunches = 2;
        public DateTime FirstLaunchDate = DateTime.UnixEpoch;
        /// <summary>
        /// Ticks are 64-bit values as date-times are, so the element type in the list's type name
        /// is what gives this one away.
        /// </summary>
        public List<long> LaunchCalendarDaysHistory = [];
        public int LaunchDaysInARow = 1;
        public float TotalTimeSpentInMinutes = 1;
        public float TotalTimeSpentInMinutesOnLastSave = 1;
    }
}
