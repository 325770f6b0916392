/*
 * Covers GetIntOrDiscard on a file that parses but holds values of the wrong kind. Reading such a
 * value returns the caller's default, drops the key from the store and logs a warning, while the
 * file is copied aside before any save can replace it. If no copy can be made at that point, the
 * save has to make it first. A manual clock fixes the copy's name.
 */
namespace Coilclash.Engine.Tests.Storage;

/// <summary>A value the file holds soundly but its reader cannot use: dropped with a report, the file kept first.</summary>
public sealed class SettingsStoreDamagedValueTests : IDisposable
{
    static readonly DateTimeOffset _now = new(2026, 12, 22, 19, 25, 30, TimeSpan.Zero);

    /// <summary>
    /// Two entries cannot be read as whole numbers, while "name" is sound and must survive the
    /// save.
    /// </summary>
    const string Original = "{\"format\":1,\"values\":{\"count\":{\"string\":\"many\"},\"level\":{\"float\":2.5},\"name\":{\"string\":\"Ember\"}}}";

    readonly TempDirectory _folder = new();
    readonly string _path;

    public SettingsStoreDamagedValueTests()
    {
        _path = _folder.Combine("settings.json");
        File.WriteAllText(_path, Original);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Damaged_values_Should_be_dropped_with_a_warning_each_and_one_copy_of_the_file_as_it_was()
    {
        var opened = LoggedStore.Open(_path, new ManualClock(_now));

        Assert.Equal(7, opened.Store.GetIntOrDiscard("level", 7));
        Assert.Equal(0, opened.Store.GetIntOrDiscard("count"));
        // An absent key just gives the default; it adds no warning to the two expected below.
        Assert.Equal(3, opened.Store.GetIntOrDiscard("missing", 3));

        // Warnings follow the order of the reads, not of the file, where "count" comes first. Both
        // name the same copy, since the file is copied once per opened store.
        Assert.Equal(
            [
                $"The settings file '{_path}' holds a damaged value under \"level\": it holds the float 2.5 where a whole number belongs. A copy of the file was kept as '{_path}.damaged-20261222T192530Z'. The value starts from its default.",
                $"The settings file '{_path}' holds a damaged value under \"count\": it holds the string \"many\" where a whole number belongs. A copy of the file was kept as '{_path}.damaged-20261222T192530Z'. The value starts from its default.",
            ],
            opened.Log.Entries.Select(e => e.Message));
        Assert.All(opened.Log.Entries, e => Assert.Equal(LogType.Warning, e.Type));
        string kept = Assert.Single(LoggedStore.DamagedCopies(_path));
        Assert.Equal(Original, File.ReadAllText(kept));
        Assert.False(opened.Store.HasKey("level"));

        // The save drops the damaged values and nothing else; the reopened file has nothing to report.
        Assert.True(opened.Store.Save());
        var reopened = LoggedStore.Open(_path);
        Assert.Equal(("Ember", false, false), (reopened.Store.GetString("name"), reopened.Store.HasKey("level"), reopened.Store.HasKey("count")));
        Assert.Empty(reopened.Log.Entries);
    }

    [Fact]
    public void A_copy_that_cannot_be_made_Should_be_tried_again_before_the_save_replaces_the_file()
    {
        // Every name the copy could take is taken, as a full or locked-down folder would refuse it.
        string stem = $"{_path}.damaged-20261222T192530Z";
        // The plain name plus "-2" to "-100" makes 100 taken names, enough for the store to give
        // up.
        string[] taken = [stem, .. Enumerable.Range(2, 99).Select(n => $"{stem}-{n}")];
        foreach (string name in taken) File.WriteAllText(name, "someone else's");
        var opened = LoggedStore.Open(_path, new ManualClock(_now));

        // The result is ignored; the read is what finds the damage and triggers the copy attempt.
        opened.Store.GetIntOrDiscard("level");

        Assert.Contains("could not be copied aside", Assert.Single(opened.Log.Entries).Message);
        Assert.Equal(Original, File.ReadAllText(_path));

        // Frees the names so that the retry can succeed, and so that the only copy found
        // afterwards is the store's own.
        foreach (string name in taken) File.Delete(name);
        opened.Log.Clear();
        Assert.True(opened.Store.Save());
        string kept = Assert.Single(LoggedStore.DamagedCopies(_path));
        Assert.Equal(Original, File.ReadAllText(kept));
        Assert.Contains(kept, Assert.Single(opened.Log.Entries).Message);
        Assert.False(LoggedStore.Open(_path).Store.HasKey("level"));
    }
}
