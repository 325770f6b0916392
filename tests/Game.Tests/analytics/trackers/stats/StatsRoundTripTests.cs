/*
 * Checks that stats records survive being written and read again, as bytes in memory through
 * StatsBytes and as files through StatsFile. StatsSamples supplies the records by name or by
 * counts, and StatsAssert compares them. The two routes differ in one field: reading the bytes
 * keeps the minutes at the last save as written, while loading a session file sets them to the
 * total play time.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

public class StatsRoundTripTests
{
    [Theory]
    [MemberData(nameof(StatsSamples.AdCounts), MemberType = typeof(StatsSamples))]
    public void Ad_stats_written_by_our_writer_read_back_with_every_field_equal(int rewarded, int interstitial)
    {
        var record = StatsSamples.Ad(rewarded, interstitial);

        StatsAssert.Equal(record, StatsBytes.ReadAd(StatsBytes.Of(record)));
    }

    [Theory]
    [MemberData(nameof(StatsSamples.SessionNames), MemberType = typeof(StatsSamples))]
    public void Session_stats_written_by_our_writer_read_back_with_every_field_equal(string sample)
    {
        var record = StatsSamples.Session(sample);

        StatsAssert.Equal(record, StatsBytes.ReadSession(StatsBytes.Of(record)));
    }

    [Fact]
    public void The_history_comes_back_with_the_capacity_it_was_written_with()
    {
        // Three dates in a list built with room for 16, so a reader that sized the list by its
        // count would be noticed.
        var record = StatsSamples.Session("history with spare capacity");

        var read = StatsBytes.ReadSession(StatsBytes.Of(record));

        // The array is written as long as the capacity; keeping it keeps the file the same size.
        Assert.Equal(16, read.LaunchCalendarDaysHistory.Capacity);
        Assert.Equal(3, read.LaunchCalendarDaysHistory.Count);
    }

    [Fact]
    public void Bytes_left_after_the_message_end_by_an_overwrite_without_truncation_are_ignored()
    {
        var longer = StatsSamples.Session("several launch days");
        var shorter = StatsSamples.Session("distinct GUID bytes");
        byte[] old = StatsBytes.Of(longer);
        byte[] overwritten = StatsBytes.Of(shorter);
        // The premise of the test: without a longer old message, no stale bytes would remain
        // behind the new one.
        Assert.True(old.Length > overwritten.Length);
        // Lays the new message over the start of the old array and leaves the old tail in place,
        // so the reader has to find the end by itself.
        overwritten.CopyTo(old, 0);

        StatsAssert.Equal(shorter, StatsBytes.ReadSession(old));
    }

    [Theory]
    [MemberData(nameof(StatsSamples.SessionNames), MemberType = typeof(StatsSamples))]
    public void A_saved_session_file_loads_with_every_field_and_the_last_save_at_the_play_time(string sample)
    {
        using var game = new TestGame();
        string path = Path.Combine(Application.persistentDataPath, "batusst");
        var record = StatsSamples.Session(sample);
        // No sample has a total of 0.25 (they use 0, 12.5, a third and float.MaxValue), so the
        // test passes only if the load replaces this value.
        record.TotalTimeSpentInMinutesOnLastSave = 0.25f;

        Assert.True(StatsFile.Save(path, record));
        var loaded = StatsFile.LoadUserSessionStats(path, StatsSamples.Clock);

        // Everything counted so far is in the file, so the next periodic save counts from here.
        record.TotalTimeSpentInMinutesOnLastSave = record.TotalTimeSpentInMinutes;
        StatsAssert.Equal(record, loaded);
        Assert.Empty(game.Log.Entries);
    }

    [Theory]
    [MemberData(nameof(StatsSamples.AdCounts), MemberType = typeof(StatsSamples))]
    public void A_saved_ad_file_loads_with_every_field(int rewarded, int interstitial)
    {
        using var game = new TestGame();
        string path = Path.Combine(Application.persistentDataPath, "user_ad_stats");
        var record = StatsSamples.Ad(rewarded, interstitial);

        // Unlike a session record, an ad record has no field that loading adjusts, so it is
        // compared exactly as it was saved.
        Assert.True(StatsFile.Save(path, record));

        StatsAssert.Equal(record, StatsFile.LoadUserAdStats(path));
        Assert.Empty(game.Log.Entries);
    }
}
