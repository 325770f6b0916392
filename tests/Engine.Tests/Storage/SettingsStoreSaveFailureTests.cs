namespace Coilclash.Engine.Tests.Storage;

public sealed class SettingsStoreSaveFailureTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Opens a store on a file that already holds a saved level, and changes the level in memory.</summary>
    static LoggedStore StoreWithUnsavedChange(string path)
    {
        var first = LoggedStore.Open(path).Store;
        first.SetInt("level", 1);
        Assert.True(first.Save());

        var opened = LoggedStore.Open(path);
        opened.Store.SetInt("level", 2);
        return opened;
    }

    static void AssertFailedCleanly(LoggedStore opened, string path)
    {
        var (type, message) = Assert.Single(opened.Log.Entries);
        Assert.Equal(LogType.Error, type);
        Assert.Contains(path, message);
        Assert.Equal(2, opened.Store.GetInt("level"));
        Assert.Empty(LoggedStore.TemporaryFiles(path));
    }

    [SkippableFact]
    public void Save_into_a_read_only_folder_fails_with_an_error_and_leaves_the_old_file_intact()
    {
        Skip.IfNot(FilePermissions.AreEnforced, FilePermissions.NotEnforcedReason);
        string path = _folder.Combine("config", "settings.json");
        var opened = StoreWithUnsavedChange(path);
        byte[] before = File.ReadAllBytes(path);
        FilePermissions.MakeReadOnly(Path.GetDirectoryName(path)!);

        Assert.False(opened.Store.Save());

        AssertFailedCleanly(opened, path);
        Assert.Equal(before, File.ReadAllBytes(path));

        FilePermissions.MakeWritable(Path.GetDirectoryName(path)!);
        Assert.True(opened.Store.Save());
        Assert.Equal(2, LoggedStore.Open(path).Store.GetInt("level"));
    }

    public enum Fault
    {
        DirectoryWhereTheFileGoes,
        FileWhereTheFolderGoes,
    }

    /// <summary>
    /// Faults that bite even for root, who ignores permissions: something in the way of the rename
    /// or of the folder. Both must leave what is there untouched and the values in memory.
    /// </summary>
    [Theory]
    [InlineData(Fault.DirectoryWhereTheFileGoes)]
    [InlineData(Fault.FileWhereTheFolderGoes)]
    public void Save_blocked_by_something_in_the_way_fails_with_an_error_and_touches_nothing(Fault fault)
    {
        string path = fault == Fault.DirectoryWhereTheFileGoes
            ? _folder.Combine("config", "settings.json")
            : _folder.Combine("config", "settings", "settings.json");
        var opened = StoreWithUnsavedChange(path);
        string obstacle = fault == Fault.DirectoryWhereTheFileGoes ? path : Path.GetDirectoryName(path)!;
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        if (fault == Fault.DirectoryWhereTheFileGoes)
        {
            Directory.CreateDirectory(obstacle);
            File.WriteAllText(Path.Combine(obstacle, "inside"), "kept");
        }
        else
        {
            File.WriteAllText(obstacle, "kept");
        }

        Assert.False(opened.Store.Save());

        AssertFailedCleanly(opened, path);
        string witness = fault == Fault.DirectoryWhereTheFileGoes ? Path.Combine(obstacle, "inside") : obstacle;
        Assert.Equal("kept", File.ReadAllText(witness));

        // Once the obstacle is gone, the values kept in memory reach the file.
        if (fault == Fault.DirectoryWhereTheFileGoes) Directory.Delete(obstacle, recursive: true);
        else File.Delete(obstacle);
        Assert.True(opened.Store.Save());
        Assert.Equal(2, LoggedStore.Open(path).Store.GetInt("level"));
    }
}
