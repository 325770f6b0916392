/*
 * Holds our codecs to the old serializer in three ways: it reads our bytes, we read its bytes, and
 * both write identical bytes for the same record. Samples come from StatsSamples by counts or by
 * name, and Legacy turns a record into the test class whenever the old serializer has to write it.
 * The last test goes through a file on disk, because the missing list is dealt with when a whole
 * file is loaded.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

/// <summary>Our files against the runtime's old binary serializer, in both directions.</summary>
public class StatsCompatibilityTests
{
    [Theory]
    [MemberData(nameof(StatsSamples.AdCounts), MemberType = typeof(StatsSamples))]
    public void The_reference_serializer_reads_our_ad_file(int rewarded, int interstitial)
    {
        var record = StatsSamples.Ad(rewarded, interstitial);

        // Deserializing also checks the names in our file, as the binder throws for any class or
        // library it does not list.
        StatsAssert.Equal(record, LegacyFormatter.Deserialize<LegacyUserAdStatsData>(StatsBytes.Of(record)));
    }

    [Theory]
    [MemberData(nameof(StatsSamples.SessionNames), MemberType = typeof(StatsSamples))]
    public void The_reference_serializer_reads_our_session_file(string sample)
    {
        var record = StatsSamples.Session(sample);

        var read = LegacyFormatter.Deserialize<LegacyUserSessionStatsData>(StatsBytes.Of(record));

        StatsAssert.Equal(record, read);
        // The list's array is written whole, unused slots included. One date in an array of 4 must
        // come back with capacity 4, which comparing the dates alone would not show.
        Assert.Equal(record.LaunchCalendarDaysHistory.Capacity, read.LaunchCalendarDaysHistory!.Capacity);
    }

    [Theory]
    [MemberData(nameof(StatsSamples.AdCounts), MemberType = typeof(StatsSamples))]
    public void Our_reader_reads_an_ad_file_of_the_reference_serializer(int rewarded, int interstitial)
    {
        var legacy = StatsSamples.Legacy(StatsSamples.Ad(rewarded, interstitial));

        var read = StatsBytes.ReadAd(LegacyFormatter.Serialize(legacy, FileNames.AdClass, FileNames.AdLibrary));

        // Compared by hand, since StatsAssert has no overload with the test class as the expected
        // ad record.
        Assert.Equal(legacy.RewardedWatches, read.RewardedWatches);
        Assert.Equal(legacy.InterstitialWatches, read.InterstitialWatches);
    }

    [Theory]
    [MemberData(nameof(StatsSamples.SessionNames), MemberType = typeof(StatsSamples))]
    public void Our_reader_reads_a_session_file_of_the_reference_serializer(string sample)
    {
        var legacy = StatsSamples.Legacy(StatsSamples.Session(sample));

        var read = StatsBytes.ReadSession(LegacyFormatter.Serialize(legacy, FileNames.SessionClass, FileNames.SessionLibrary));

        StatsAssert.Equal(legacy, read);
    }

    [Theory]
    [MemberData(nameof(StatsSamples.SessionNames), MemberType = typeof(StatsSamples))]
    public void Our_session_file_is_byte_for_byte_what_the_reference_serializer_writes(string sample)
    {
        var record = StatsSamples.Session(sample);

        byte[] reference = LegacyFormatter.Serialize(StatsSamples.Legacy(record), FileNames.SessionClass, FileNames.SessionLibrary);

        // Stricter than being readable: the order of records and their ids must match too. Hex
        // text makes a failure show the bytes around the first difference.
        Assert.Equal(Convert.ToHexString(reference), Convert.ToHexString(StatsBytes.Of(record)));
    }

    [Theory]
    [MemberData(nameof(StatsSamples.AdCounts), MemberType = typeof(StatsSamples))]
    public void Our_ad_file_is_byte_for_byte_what_the_reference_serializer_writes(int rewarded, int interstitial)
    {
        var record = StatsSamples.Ad(rewarded, interstitial);

        byte[] reference = LegacyFormatter.Serialize(StatsSamples.Legacy(record), FileNames.AdClass, FileNames.AdLibrary);

        Assert.Equal(Convert.ToHexString(reference), Convert.ToHexString(StatsBytes.Of(record)));
    }

    [Fact]
    public void An_old_file_without_a_history_list_loads_with_an_empty_one()
    {
        using var game = new TestGame();
        string path = Path.Combine(Application.persistentDataPath, "batusst");
        var legacy = StatsSamples.Legacy(StatsSamples.Session("several launch days"));
        // The serializer writes this as a null reference, which is a valid value for the member
        // and not damage.
        legacy.LaunchCalendarDaysHistory = null;
        // WriteAllBytes does not create missing folders.
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllBytes(path, LegacyFormatter.Serialize(legacy, FileNames.SessionClass, FileNames.SessionLibrary));

        var loaded = StatsFile.LoadUserSessionStats(path, StatsSamples.Clock);

        Assert.Empty(loaded.LaunchCalendarDaysHistory);
        // A fresh record would have an empty history as well; the id and the launch count show
        // that the old one was kept.
        Assert.Equal(legacy.UserID, loaded.UserID);
        Assert.Equal(legacy.AppLaunches, loaded.AppLaunches);
        Assert.Empty(game.Log.Entries);
    }
}
