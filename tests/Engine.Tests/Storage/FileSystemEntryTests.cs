/*
 * Tests how FileSystemEntry classifies what lies at a path and how it flushes a folder. Entries
 * are created in a temporary folder, with pipes and symbolic links added only where the platform
 * can make them.
 */
namespace Coilclash.Engine.Tests.Storage;

public sealed class FileSystemEntryTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_kind_of_entry_is_told_apart_without_opening_it()
    {
        File.WriteAllText(_folder.Combine("file"), "x");
        Directory.CreateDirectory(_folder.Combine("folder"));

        Assert.Equal(EntryKind.File, FileSystemEntry.KindOf(_folder.Combine("file")));
        Assert.Equal(EntryKind.Directory, FileSystemEntry.KindOf(_folder.Combine("folder")));
        Assert.Equal(EntryKind.Missing, FileSystemEntry.KindOf(_folder.Combine("nothing")));
        // A path that runs through a regular file can fail with a different system error from a
        // plain absent name, yet must also count as missing.
        Assert.Equal(EntryKind.Missing, FileSystemEntry.KindOf(_folder.Combine("file", "below a file")));
        if (NonRegularFiles.CanMakePipes)
        {
            NonRegularFiles.MakePipe(_folder.Combine("pipe"));
            // Opening a pipe to read can block until a writer appears, so classifying it by
            // opening it could hang here.
            Assert.Equal(EntryKind.Pipe, FileSystemEntry.KindOf(_folder.Combine("pipe")));
        }
        if (!OperatingSystem.IsWindows())
        {
            // Links are followed: a link to a folder is a folder, one to nothing is nothing.
            File.CreateSymbolicLink(_folder.Combine("to folder"), _folder.Combine("folder"));
            File.CreateSymbolicLink(_folder.Combine("to nothing"), _folder.Combine("nothing"));
            Assert.Equal(EntryKind.Directory, FileSystemEntry.KindOf(_folder.Combine("to folder")));
            Assert.Equal(EntryKind.Missing, FileSystemEntry.KindOf(_folder.Combine("to nothing")));
        }
    }

    [Fact]
    public void Flushing_a_folder_after_a_rename_never_throws()
    {
        // There is no assertion: returning without an exception is the pass, for an existing
        // folder and a missing one alike.
        FileSystemEntry.FlushFolder(_folder.Path);
        FileSystemEntry.FlushFolder(_folder.Combine("missing"));
    }
}
