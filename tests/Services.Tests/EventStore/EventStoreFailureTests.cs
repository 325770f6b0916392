/*
 * Breaks the store's database in different ways while events keep coming, and checks what is
 * logged, which failure is set and what ends up stored. Most tests follow one path: cause the
 * trouble, hand over events, wait for the log line, remove the trouble, and wait until the events
 * are written in their order. The rig creates its store at the first use of Store, usually through
 * Design, so trouble meant to be met on opening must be in place before that. The rig's short
 * retry time lets the writer recover soon after the cause is gone.
 */
namespace Coilclash.Services.Tests.EventStore;

public sealed class EventStoreFailureTests : IDisposable
{
    const string WorksAgain = "works again;";

    readonly StoreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_locked_database_Should_be_reported_once_and_its_events_written_when_the_lock_goes()
    {
        _rig.Design("before");
        // The database must exist and be in use before the other connection can lock it.
        _rig.WaitWritten(1);
        using (var other = _rig.OtherProgram())
        {
            StoreRig.Execute(other, "BEGIN EXCLUSIVE");
            _rig.Design("while-locked-1");
            _rig.WaitForLog("is locked by another program");
            // Further tries meet the same lock, and the game keeps handing events over.
            for (int i = 2; i <= 5; i++) _rig.Design("while-locked-" + i);
            Assert.Equal(EventStoreFailure.Locked, _rig.Store.Failure);
            Assert.Equal(1, _rig.Store.WrittenCount);
            StoreRig.Execute(other, "ROLLBACK");
        }

        // One event from before the lock and five handed over during it make 6.
        _rig.WaitWritten(6);
        _rig.WaitForLog(WorksAgain);

        Assert.Equal(["before", "while-locked-1", "while-locked-2", "while-locked-3", "while-locked-4", "while-locked-5"], _rig.Events().Select(e => e.EventId));
        Assert.Equal(1, _rig.Lines("is locked by another program"));
        Assert.Equal(EventStoreFailure.None, _rig.Store.Failure);
    }

    [SkippableFact]
    public void A_read_only_folder_Should_be_reported_once_and_the_events_written_once_it_may_be_written()
    {
        // Where permissions are not enforced the folder would stay writable and the failure could
        // not be provoked.
        Skip.IfNot(FilePermissions.AreEnforced, FilePermissions.NotEnforcedReason);
        FilePermissions.MakeReadOnly(_rig.Folder);
        for (int i = 0; i < 3; i++) _rig.Design("e" + i);
        _rig.WaitForLog("may not be written");
        Assert.Equal(EventStoreFailure.ReadOnly, _rig.Store.Failure);

        FilePermissions.MakeWritable(_rig.Folder);
        // A flush asks the writer to try at once instead of waiting for its retry time.
        _rig.Store.Flush();
        _rig.WaitWritten(3);

        Assert.Equal(1, _rig.Lines("may not be written"));
        Assert.Equal(["e0", "e1", "e2"], _rig.Events().Select(e => e.EventId));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_Should_be_reported_once_and_the_events_written_once_it_can()
    {
        // A file stands where the store's folder should be: nothing can be created there, even by root.
        string folder = Path.Combine(_rig.TempPath, "data");
        File.WriteAllText(folder, "not a folder");
        // The outer rig only lends its temporary path; its own store is never started. The inner
        // rig takes the blocked path as its folder.
        using var rig = new StoreRig(folder: folder);
        for (int i = 0; i < 3; i++) rig.Design("e" + i);
        rig.WaitForLog("cannot be opened or written");
        rig.Design("e3");
        Assert.Equal(EventStoreFailure.Unavailable, rig.Store.Failure);

        File.Delete(folder);
        rig.WaitWritten(4);

        Assert.Equal(1, rig.Lines("cannot be opened or written"));
        Assert.Equal(["e0", "e1", "e2", "e3"], rig.Events().Select(e => e.EventId));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("foreign tables")]
    [InlineData("truncated")]
    public void A_damaged_file_Should_be_kept_aside_as_it_was_and_a_fresh_store_started(string damage)
    {
        // Must come before the first Design, which opens the store and would otherwise create a
        // good database.
        byte[] original = MakeDamaged(damage);

        _rig.Design("after");
        _rig.WaitWritten(1);

        // A write-ahead log may be set aside next to the database under the same prefix, so names
        // ending in -wal are left out and exactly one file must remain.
        string aside = Assert.Single(Directory.GetFiles(_rig.Folder, LocalEventStore.FileName + ".damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(["after"], _rig.Events().Select(e => e.EventId));
        Assert.Equal(1, _rig.Lines("is damaged"));
        Assert.Contains(aside, _rig.Log.Entries.Single(e => e.Message.Contains("is damaged", StringComparison.Ordinal)).Message);
    }

    /// <summary>
    /// Leaves a damaged database at the rig's path and returns its bytes, so that the test can
    /// compare them with the file set aside.
    /// </summary>
    byte[] MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(_rig.DatabasePath, System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)));
                break;
            case "foreign tables":
                // This is a valid SQLite file that lacks the store's own tables. The connection is
                // unpooled, so disposing it lets go of the file before its bytes are read.
                using (var other = _rig.OtherProgram()) StoreRig.Execute(other, "CREATE TABLE notes (text TEXT)");
                break;
            default:
                // A real store cut short, as a full disk or a crash of the copy might leave it.
                using (var rig = new StoreRig(folder: _rig.Folder))
                {
                    // This second rig writes into the outer rig's folder but deletes only its own
                    // temporary one when disposed, so the database remains.
                    for (int i = 0; i < 2000; i++) rig.Design("old" + i, ("n", i));
                    rig.WaitWritten(2000);
                    rig.Stop();
                }
                // The store was stopped first, so nothing is writing any more when the file is cut
                // to half its length.
                using (var stream = new FileStream(_rig.DatabasePath, FileMode.Open)) stream.SetLength(stream.Length / 2);
                break;
        }
        return File.ReadAllBytes(_rig.DatabasePath);
    }

    [Fact]
    public void A_store_removed_while_the_game_runs_Should_be_started_anew()
    {
        _rig.Design("first");
        _rig.WaitWritten(1);
        File.Delete(_rig.DatabasePath);
        File.Delete(_rig.DatabasePath + "-wal");
        File.Delete(_rig.DatabasePath + "-shm");

        _rig.Design("second");
        // The count runs over the life of the store object, so it reaches 2 although the new
        // database holds only the second event.
        _rig.WaitWritten(2);

        Assert.Equal(["second"], _rig.Events().Select(e => e.EventId));
        Assert.Equal(1, _rig.Lines("was removed while the game ran"));
    }

    [Fact]
    public void A_store_of_a_newer_version_Should_be_left_as_it_is_and_reported_once()
    {
        // A store of the current version carries 1 here, so 99 reads as newer. Setting it also
        // creates the file.
        using (var other = _rig.OtherProgram()) StoreRig.Execute(other, "PRAGMA user_version = 99");
        byte[] before = File.ReadAllBytes(_rig.DatabasePath);

        _rig.Design("e0");
        _rig.WaitForLog("newer version");
        _rig.Design("e1");
        _rig.Store.Flush();
        _rig.WaitForLog("newer version");

        Assert.Equal(EventStoreFailure.NewerVersion, _rig.Store.Failure);
        Assert.Equal(before, File.ReadAllBytes(_rig.DatabasePath));
        Assert.Equal(1, _rig.Lines("newer version"));
        Assert.Equal(0, _rig.Store.WrittenCount);
    }

    [Fact]
    public void While_the_store_cannot_be_written_memory_Should_keep_only_the_newest_events_up_to_its_bound()
    {
        using var rig = new StoreRig(config =>
        {
            config.MaxBufferedEvents = 100;
            config.BatchSize = 10;
        });
        rig.Design("written");
        rig.WaitWritten(1);
        using (var other = rig.OtherProgram())
        {
            StoreRig.Execute(other, "BEGIN EXCLUSIVE");
            rig.Design("held-0");
            // Once the lock is reported, the writer has held-0 in hand, so that event takes no
            // place in the buffer.
            rig.WaitForLog("is locked by another program");
            // held-1 to held-299 are 299 events for 100 places: the oldest 199 are dropped and
            // held-200 to held-299 stay.
            for (int i = 1; i < 300; i++) rig.Design("held-" + i);
            Assert.Equal(100, rig.Store.BufferedCount);
            StoreRig.Execute(other, "ROLLBACK");
        }
        rig.Store.Flush();
        rig.WaitForLog(WorksAgain);
        // One event written before the lock, one in the writer's hand and the 100 kept in memory.
        rig.WaitWritten(1 + 1 + 100);

        var ids = rig.Events().Select(e => e.EventId).ToList();
        // What the writer had in hand when the lock came, then the newest that fitted in memory.
        Assert.Equal(["written", "held-0", .. Enumerable.Range(200, 100).Select(i => "held-" + i)], ids);
        Assert.Contains("199 older events did not fit in memory", rig.Log.Entries.Single(e => e.Message.Contains(WorksAgain, StringComparison.Ordinal)).Message);
    }
}
