namespace Coilclash.Engine.Tests.Storage;

/// <summary>
/// Something other than a file where the settings file belongs: it must neither hang the start (a
/// named pipe waits for a writer) nor pass for "no settings yet" (a folder would then block every
/// save of the session). It is reported, kept aside whole, and the next save works.
/// </summary>
public sealed class SettingsStoreNonRegularFileTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<EntryKind> Kinds => NonRegularFiles.CanMakePipes ? [EntryKind.Directory, EntryKind.Pipe] : [EntryKind.Directory];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_folder_or_pipe_in_place_of_the_file_is_reported_kept_aside_and_the_store_saves_normally(EntryKind kind)
    {
        string path = _folder.Combine("config", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == EntryKind.Directory)
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), "kept");
        }
        else
        {
            NonRegularFiles.MakePipe(path);
        }

        var opened = HangGuard.Run(() => LoggedStore.Open(path), TimeSpan.FromMinutes(1), "opening the store");

        var (type, message) = Assert.Single(opened.Log.Entries);
        Assert.Equal(LogType.Warning, type);
        Assert.Contains($"it is {FileSystemEntry.Describe(kind)}, not a file", message);
        string kept = Assert.Single(LoggedStore.DamagedCopies(path));
        Assert.Contains(kept, message);
        Assert.Equal(kind, FileSystemEntry.KindOf(kept));
        if (kind == EntryKind.Directory) Assert.Equal("kept", File.ReadAllText(Path.Combine(kept, "inside")));

        opened.Store.SetInt("level", 3);
        Assert.True(opened.Store.Save());
        Assert.Equal(EntryKind.File, FileSystemEntry.KindOf(path));
        var reopened = LoggedStore.Open(path);
        Assert.Empty(reopened.Log.Entries);
        Assert.Equal(3, reopened.Store.GetInt("level"));
    }
}
