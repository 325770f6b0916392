namespace UAnalytics.Trackers.Stats;

/// <summary>The "user_ad_stats" file: one object with the two counters, nothing referenced.</summary>
sealed class UserAdStatsCodec : IStatsCodec<UserAdStatsData>
{
    // Ids in the order the runtime's serializer hands them out: the root object, then its library.
    const int RootId = 1;
    const int LibraryId = 2;

    public static readonly UserAdStatsCodec Instance = new();

    UserAdStatsCodec() { }

    public string Description => "ad statistics";

    public UserAdStatsData CreateInitial(TimeProvider clock) => new();

    public void Write(Stream stream, UserAdStatsData record)
    {
        using var writer = new NrbfWriter(stream);
        writer.WriteHeader(RootId);
        writer.WriteLibrary(LibraryId, StatsLayouts.AdStatsLibrary);
        writer.WriteClassWithMembersAndTypes(RootId, StatsLayouts.AdStats, LibraryId);
        writer.Write(record.RewardedWatches);
        writer.Write(record.InterstitialWatches);
        writer.WriteMessageEnd();
    }

    public UserAdStatsData Read(Stream stream)
    {
        var root = NrbfRecordCheck.DecodeClass(stream, StatsLayouts.AdStats, StatsLayouts.AdStatsLibrary);
        return new UserAdStatsData
        {
            RewardedWatches = root.GetInt32("RewardedWatches"),
            InterstitialWatches = root.GetInt32("InterstitialWatches"),
        };
    }
}
