/*
 * Checks that a save either replaces the stats file as a whole or leaves the old one as it was.
 * The record goes to a temporary file beside the target, which is then renamed over it;
 * beforeReplace receives the temporary file's path between those two steps, so a test can break
 * the save there. A save that fails returns false and logs an error instead of throwing. The tests
 * therefore look at the result, the bytes on disk, the neighbouring files and the log of their own
 * TestGame.
 */
using UAnalytics.Trackers.Stats;

namespace Coilclash.Game.Tests.analytics.trackers.stats;

public class StatsFileSaveTests
{
    /// <summary>Files named after <paramref name="path"/> plus a suffix (the pattern match of the file system also takes the file itself).</summary>
    static string[] TemporaryFiles(string path) =>
        [.. Directory.GetFiles(Path.GetDirectoryName(path)!).Where(file => file.StartsWith(path + ".", StringComparison.Ordinal))];

    [Fact]
    public void Saving_into_a_missing_folder_creates_it()
    {
        using var game = new TestGame();
        // Two nested folders are missing, so creating only the last one would not be enough.
        string path = Path.Combine(Application.persistentDataPath, "deeper", "still", "user_ad_stats");
        var record = StatsSamples.Ad(2, 5);

        Assert.True(StatsFile.Save(path, record));

        StatsAssert.Equal(record, StatsFile.LoadUserAdStats(path));
        Assert.Empty(game.Log.Entries);
    }

    [Fact]
    public void A_shorter_record_replaces_a_longer_one_entirely()
    {
        using var game = new TestGame();
        string path = StatsTargets.PathOf(StatsTarget.SessionStats);
        // This record writes a history array of 16 slots and the next one has an empty history, so
        // surviving old bytes would show up past the new end.
        var longer = StatsSamples.Session("history with spare capacity");
        var shorter = StatsSamples.Session("new installation");
        Assert.True(StatsFile.Save(path, longer));

        Assert.True(StatsFile.Save(path, shorter));

        // Exactly the new record: no bytes of the old one after it, no temporary file beside it.
        Assert.Equal(StatsBytes.Of(shorter), File.ReadAllBytes(path));
        Assert.Empty(TemporaryFiles(path));
    }

    [Fact]
    public void A_save_that_fails_before_its_rename_reports_it_and_leaves_the_old_file_intact()
    {
        using var game = new TestGame();
        string path = StatsTargets.PathOf(StatsTarget.SessionStats);
        Assert.True(StatsFile.Save(path, StatsSamples.Session("several launch days")));
        byte[] before = File.ReadAllBytes(path);
        // Set only inside the callback, so the not-null check below proves that the save reached
        // the point just before the rename.
        string? temporary = null;

        bool saved = StatsFile.Save(path, StatsSamples.Session("extreme values"), UserSessionStatsCodec.Instance, beforeReplace: written =>
        {
            temporary = written;
            // The complete new record has to be on disk already, because the rename publishes
            // whatever the temporary file holds at this moment.
            Assert.Equal(StatsBytes.Of(StatsSamples.Session("extreme values")), File.ReadAllBytes(written));
            throw new IOException("The disk went away.");
        });

        Assert.False(saved);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.NotNull(temporary);
        Assert.False(File.Exists(temporary));
        // Single rather than Contains: one failed save gives one error entry, and that entry has
        // to name both the file and the cause.
        var (_, message) = Assert.Single(game.Log.Entries, entry => entry.Type == LogType.Error);
        Assert.Contains(path, message);
        Assert.Contains("The disk went away.", message);

        // Nothing is stuck: the next save goes through.
        var record = StatsSamples.Session("distinct GUID bytes");
        Assert.True(StatsFile.Save(path, record));
        Assert.Equal(StatsBytes.Of(record), File.ReadAllBytes(path));
    }

    public enum Obstacle
    {
        DirectoryWhereTheFileGoes,
        FileWhereTheFolderGoes,
    }

    /// <summary>Faults that stop even root, who ignores permissions: something in the way of the rename or of the folder.</summary>
    [Theory]
    [InlineData(Obstacle.DirectoryWhereTheFileGoes)]
    [InlineData(Obstacle.FileWhereTheFolderGoes)]
    public void A_save_blocked_by_something_in_the_way_reports_it_and_touches_nothing(Obstacle obstacle)
    {
        using var game = new TestGame();
        string folder = Path.Combine(Application.persistentDataPath, "stats");
        string path = Path.Combine(folder, "user_ad_stats");
        string witness;
        if (obstacle == Obstacle.DirectoryWhereTheFileGoes)
        {
            // A directory under the file's own name leaves the folder writable but blocks the
            // final rename. The witness inside shows that the directory was neither emptied nor
            // replaced.
            Directory.CreateDirectory(path);
            witness = Path.Combine(path, "inside");
        }
        else
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            // Here the witness is the obstacle itself: a plain file bearing the name of the folder
            // the save needs.
            witness = folder;
        }
        File.WriteAllText(witness, "kept");

        Assert.False(StatsFile.Save(path, StatsSamples.Ad(1, 1)));

        Assert.Equal("kept", File.ReadAllText(witness));
        Assert.Contains(LogType.Error, game.Log.Entries.Select(entry => entry.Type));
        // Only this case has a folder to list; in the other one the parent of the path is a file,
        // and Directory.GetFiles would throw.
        if (obstacle == Obstacle.DirectoryWhereTheFileGoes) Assert.Empty(TemporaryFiles(path));
    }
}
