/*
 * Checks the edge cases of loading stats: no file on disk, a brand-new record, and debris of an
 * interrupted save beside a good file. The tests that touch the disk open a TestGame first, since
 * their paths come from Application.persistentDataPath and they read that game's log. Sample
 * records come from StatsSamples, and StatsTargets or StatsAssert compares them.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

public class StatsFileLoadTests
{
    [Theory]
    [MemberData(nameof(StatsTargets.Both), MemberType = typeof(StatsTargets))]
    public void A_missing_file_gives_a_fresh_record_silently_and_creates_nothing(StatsTarget target)
    {
        using var game = new TestGame();
        string path = StatsTargets.PathOf(target);

        StatsTargets.AssertFresh(target, StatsTargets.Load(target, path));

        Assert.Empty(game.Log.Entries);
        Assert.False(Directory.Exists(Application.persistentDataPath));
    }

    [Fact]
    public void Each_new_installation_gets_its_own_user_id_and_the_clocks_local_time_as_first_launch()
    {
        // 22:30 UTC plus the three-hour offset is 01:30 on the next day, so keeping the UTC time
        // would change day, month and year at once.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 31, 22, 30, 0, TimeSpan.Zero), StatsSamples.UtcOffset);

        var first = new UserSessionStatsData(clock);
        var second = new UserSessionStatsData(clock);

        Assert.NotEqual(first.UserID, second.UserID);
        // Three hours ahead of UTC the year has already turned: the local date is the one kept.
        Assert.Equal(StatsAssert.Exactly(new DateTime(2027, 1, 1, 1, 30, 0, DateTimeKind.Local)), StatsAssert.Exactly(first.FirstLaunchDate));
    }

    [Fact]
    public void Temporary_files_of_an_interrupted_save_are_removed_and_other_files_are_left_alone()
    {
        using var game = new TestGame();
        string path = StatsTargets.PathOf(StatsTarget.SessionStats);
        var record = StatsSamples.Session("several launch days");
        Assert.True(StatsFile.Save(path, record));
        // What a save killed before its rename leaves: a part of the new record beside the real file.
        string leftover = path + ".0123456789ab.tmp";
        // The 40 bytes come from a different record than the saved one, so a load that picked up
        // the leftover would fail the comparison.
        File.WriteAllBytes(leftover, StatsBytes.Of(StatsSamples.Session("extreme values"))[..40]);
        // Near misses of the leftover's name: a middle part that is not twelve hex digits, an
        // ending after .tmp, and hex letters in upper case. A clean-up that removed everything
        // ending in .tmp would delete two of them.
        string[] others = [path + ".notes.tmp", path + ".0123456789ab.tmp.bak", path + ".0123456789AB.tmp"];
        foreach (string other in others) File.WriteAllText(other, "kept");

        var loaded = StatsFile.LoadUserSessionStats(path, StatsSamples.Clock);

        StatsAssert.Equal(record, loaded);
        Assert.False(File.Exists(leftover));
        Assert.All(others, other => Assert.Equal("kept", File.ReadAllText(other)));
        Assert.Empty(game.Log.Entries);
    }
}
