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
        var (_, message) = Assert.Single(game.Log.Entries, entry => entry.Type == LogType.Error);
        Assert.Contains($"'{path}'", message);
        Assert.Contains(reason, message);
        Assert.Contains(path + StatsTargets.KeptSuffix, message);
        Assert.Equal(1, game.Log.Count(LogType.Exception));
        Assert.False(File.Exists(path));
        Assert.Equal(bytes, File.ReadAllBytes(path + StatsTargets.KeptSuffix));

        // The fresh record reaches the file at the next save, as a file that loads cleanly.
        Assert.True(StatsTargets.Save(path, loaded));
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
        File.WriteAllText(path, "second");
        StatsTargets.Load(StatsTarget.AdStats, path);

        Assert.Equal("first", File.ReadAllText(path + StatsTargets.KeptSuffix));
        Assert.Equal("second", File.ReadAllText(path + StatsTargets.KeptSuffix + "-2"));
        Assert.Equal(2, game.Log.Count(LogType.Error));
    }
}
