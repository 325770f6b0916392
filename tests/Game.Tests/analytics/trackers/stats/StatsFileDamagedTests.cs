/*
 * Puts something unusable where a stats file belongs and follows the recovery to its end: the load
 * reports it, moves it aside and returns a fresh record, which is then saved and loaded again.
 * StatsTargets covers both stats files, so records are passed around as plain objects. Each test
 * creates its TestGame and the data folder first, then plants the bad entry before it loads.
 */
namespace Coilclash.Game.Tests.analytics.trackers.stats;

public class StatsFileDamagedTests
{
    [Theory]
    [MemberData(nameof(BadStatsFiles.Names), MemberType = typeof(BadStatsFiles))]
    public void A_file_that_is_not_ours_is_reported_kept_aside_and_replaced_by_a_fresh_record(string name)
    {
        using var game = new TestGame();
        var (target, bytes, reason) = BadStatsFiles.Get(name);
        string path = StatsTargets.PathOf(target);
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllBytes(path, bytes);

        object loaded = StatsTargets.Load(target, path);

        StatsTargets.AssertFresh(target, loaded);
        // Fails unless there is exactly one error, and returns that entry so its text can be
        // checked.
        var (_, message) = Assert.Single(game.Log.Entries, entry => entry.Type == LogType.Error);
        Assert.Contains($"'{path}'", message);
        Assert.Contains(reason, message);
        Assert.Contains(path + StatsTargets.KeptSuffix, message);
        Assert.Equal(1, game.Log.Count(LogType.Exception));
        Assert.False(File.Exists(path));
        // Together with the check above, this shows a move and not a copy, with the content
        // unchanged.
        Assert.Equal(bytes, File.ReadAllBytes(path + StatsTargets.KeptSuffix));

        // The fresh record reaches the file at the next save, as a file that loads cleanly.
        Assert.True(StatsTargets.Save(path, loaded));
        // The entries of the bad load must go, or the last check would find them and not those of
        // the clean load.
        game.Log.Clear();
        StatsTargets.AssertEqual(loaded, StatsTargets.Load(target, path));
        Assert.Empty(game.Log.Entries);
    }

    [Fact]
    public void A_second_unusable_file_in_the_same_second_is_kept_under_a_new_name_beside_the_first()
    {
        using var game = new TestGame();
        string path = StatsTargets.PathOf(StatsTarget.AdStats);
        Directory.CreateDirectory(Application.persistentDataPath);

        File.WriteAllText(path, "first");
        StatsTargets.Load(StatsTarget.AdStats, path);
        // The first load moved the file away, so the path is free again; the second one then meets
        // a kept name already taken.
        File.WriteAllText(path, "second");
        StatsTargets.Load(StatsTarget.AdStats, path);

        Assert.Equal("first", File.ReadAllText(path + StatsTargets.KeptSuffix));
        // The number goes after the whole suffix, and the first kept file must not be overwritten.
        Assert.Equal("second", File.ReadAllText(path + StatsTargets.KeptSuffix + "-2"));
        Assert.Equal(2, game.Log.Count(LogType.Error));
    }

    public static TheoryData<StatsTarget, EntryKind> NonRegularEntries
    {
        get
        {
            var cases = new TheoryData<StatsTarget, EntryKind>();
            foreach (var target in new[] { StatsTarget.AdStats, StatsTarget.SessionStats })
            {
                cases.Add(target, EntryKind.Directory);
                // Without pipes on the platform the theory has two cases, one folder for each
                // target; with them it has four.
                if (NonRegularFiles.CanMakePipes) cases.Add(target, EntryKind.Pipe);
            }
            return cases;
        }
    }

    /// <summary>
    /// A folder would pass for "no file yet" and block every save; a named pipe would hold the
    /// start until someone writes to it. Either is reported, kept aside and saved over normally.
    /// </summary>
    [Theory]
    [MemberData(nameof(NonRegularEntries))]
    public void A_folder_or_pipe_in_place_of_the_file_is_reported_kept_aside_and_saved_over(StatsTarget target, EntryKind kind)
    {
        using var game = new TestGame();
        string path = StatsTargets.PathOf(target);
        Directory.CreateDirectory(Application.persistentDataPath);
        if (kind == EntryKind.Directory) Directory.CreateDirectory(path);
        else NonRegularFiles.MakePipe(path);

        // Opening a pipe to read waits for a writer, so a loader that tried it would never return;
        // the limit turns that into a failure.
        object loaded = HangGuard.Run(() => StatsTargets.Load(target, path), TimeSpan.FromMinutes(1), "loading the file");

        StatsTargets.AssertFresh(target, loaded);
        var (_, message) = Assert.Single(game.Log.Entries, entry => entry.Type == LogType.Error);
        Assert.Contains($"'{path}' cannot be used: it is {FileSystemEntry.Describe(kind)}, not a file", message);
        Assert.Contains(path + StatsTargets.KeptSuffix, message);
        // The kept entry is still a folder or a pipe, so it was moved as it was and not copied as
        // content.
        Assert.Equal(kind, FileSystemEntry.KindOf(path + StatsTargets.KeptSuffix));

        // Can only succeed once the folder or pipe no longer occupies the path.
        Assert.True(StatsTargets.Save(path, loaded));
        game.Log.Clear();
        StatsTargets.AssertEqual(loaded, StatsTargets.Load(target, path));
        Assert.Empty(game.Log.Entries);
    }
}
