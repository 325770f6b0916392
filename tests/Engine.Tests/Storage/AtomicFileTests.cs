/*
 * Pins down how AtomicFile replaces a file: new content goes to a temporary file in the same
 * folder, which is then renamed over the target. The tests use the callback that runs just before
 * the rename to look at both files or to fail on purpose. Others check that a failed write cleans
 * up after itself, and that leftovers of interrupted writes are deleted by name without touching
 * neighbours.
 */
namespace Coilclash.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Lists files named like saved.bin.*.tmp beside the target. The folder must exist, or the
    /// enumeration throws.
    /// </summary>
    string[] Temporaries(string path) =>
        [.. Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*" + AtomicFile.TemporarySuffix)];

    [Fact]
    public void Write_replaces_the_file_in_a_folder_it_makes_and_leaves_no_temporary_file()
    {
        string path = _folder.Combine("made", "below", "saved.bin");
        // The first write has to create both missing folders; the second has to replace an
        // existing file.
        AtomicFile.Write(path, stream => stream.Write("old"u8));
        AtomicFile.Write(path, stream => stream.Write("new content"u8));

        Assert.Equal("new content", File.ReadAllText(path));
        Assert.Empty(Temporaries(path));
    }

    [Fact]
    public void The_file_keeps_its_old_content_until_the_new_one_is_complete()
    {
        string path = _folder.Combine("saved.bin");
        File.WriteAllText(path, "old");
        string? seen = null;
        AtomicFile.Write(path, stream => stream.Write("new"u8), temporary =>
        {
            // Just before the rename: the whole new content is on the disk beside the untouched file.
            seen = File.ReadAllText(temporary);
            Assert.Equal("old", File.ReadAllText(path));
            Assert.Matches(@"^saved\.bin\.[0-9a-f]{12}\.tmp$", Path.GetFileName(temporary));
        });

        // Also proves that the callback ran; had it been skipped, the assertions inside it would
        // have been skipped silently.
        Assert.Equal("new", seen);
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("while writing")]
    [InlineData("before the rename")]
    [InlineData("at the rename")]
    public void A_failed_write_throws_leaves_the_old_file_and_removes_its_temporary_file(string where)
    {
        string path = _folder.Combine("saved.bin");
        File.WriteAllText(path, "old");
        string target = path;
        if (where == "at the rename")
        {
            // A folder in the file's place cannot be renamed over.
            target = _folder.Combine("in the way");
            Directory.CreateDirectory(target);
        }

        // ThrowsAny accepts derived types too, which matters for the rename case, where the
        // exception comes from the file system rather than from this test.
        Assert.ThrowsAny<Exception>(() => AtomicFile.Write(target,
            stream =>
            {
                // Some bytes are written before the failure, so there is a partial temporary file
                // to clean up.
                stream.Write("half"u8);
                if (where == "while writing") throw new IOException("the disk is full");
            },
            _ =>
            {
                if (where == "before the rename") throw new IOException("the power went");
            }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Temporaries(path));
        Assert.Empty(Temporaries(target));
    }

    /// <summary>
    /// With ownNamesOnly, the middle part must be twelve lower-case hex digits, so "notes" and the
    /// upper-case name survive. Without it, "saved.bin.notes.tmp" goes too. A different base name
    /// or ending is kept even then.
    /// </summary>
    [Theory]
    [InlineData("saved.bin.0a1b2c3d4e5f.tmp", true, true)]
    [InlineData("saved.bin.0a1b2c3d4e5f.tmp", false, true)]
    [InlineData("saved.bin.notes.tmp", true, false)]
    [InlineData("saved.bin.notes.tmp", false, true)]
    [InlineData("saved.bin.0A1B2C3D4E5F.tmp", true, false)]
    [InlineData("saved.bin.0a1b2c3d4e5f.tmp.bak", false, false)]
    [InlineData("other.bin.0a1b2c3d4e5f.tmp", false, false)]
    [InlineData("saved.bin.bak", false, false)]
    public void Leftovers_of_interrupted_writes_are_deleted_and_nothing_else(string name, bool ownNamesOnly, bool deleted)
    {
        string path = _folder.Combine("saved.bin");
        File.WriteAllText(path, "kept");
        File.WriteAllText(_folder.Combine(name), "a part of a save");

        AtomicFile.DeleteInterruptedWrites(path, ownNamesOnly);

        Assert.Equal(!deleted, File.Exists(_folder.Combine(name)));
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void Deleting_leftovers_beside_a_missing_folder_does_nothing()
    {
        AtomicFile.DeleteInterruptedWrites(_folder.Combine("missing", "saved.bin"), ownNamesOnly: true);
        // The call must not create the folder it was asked to look in.
        Assert.False(Directory.Exists(_folder.Combine("missing")));
    }
}
