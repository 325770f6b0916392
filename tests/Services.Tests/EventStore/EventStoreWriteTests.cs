/*
 * Checks what the event store writes to its SQLite file and what EventStoreReader gives back:
 * columns, JSON fields, sessions, pruning, the end of the store and reading from a given time.
 * Events are handed to the store, which writes them on its own thread, so a test waits for the
 * written count or stops the store before it reads. The config is changed before the first use of
 * the rig's Store, because that use creates the store. Two tests hold the writer with a WriteGate
 * to control what is still unwritten when the store ends.
 */
namespace Coilclash.Services.Tests.EventStore;

public sealed class EventStoreWriteTests : IDisposable
{
    readonly StoreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_kind_Should_be_stored_with_its_own_columns_and_the_custom_fields_as_JSON_in_their_order()
    {
        var store = _rig.Store;
        // The values cover a number, text, a bool, a fraction, null and characters that JSON
        // encoders may escape. Null is written as a JSON null, not left out, and only the double
        // quotes are escaped.
        var fields = new Dictionary<string, object?>
        {
            ["level_number"] = 7,
            ["level_name"] = "Levels/Level7",
            ["won"] = true,
            ["ratio"] = 0.5,
            ["nothing"] = null,
            ["quote"] = "a \"b\" 'c' <d>",
        };
        store.AddDesignEvent("level_restart", fields, false);
        store.AddProgressionEvent(AnalyticsProgressionStatus.Complete, "level_7", new Dictionary<string, object?> { ["attempt_run"] = 3 }, false);
        store.AddAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.RewardedVideo, "adsSDK", "size_up");
        store.AddBusinessEvent("USD", 199, "consumable", "coins_100", "shop", new Dictionary<string, object?> { ["user_id"] = "u" }, false);
        store.AddDesignEvent("app_start", null, false);

        _rig.WaitWritten(5);
        var events = _rig.Events();

        Assert.Equal(["design", "progression", "ad", "business", "design"], events.Select(e => e.Kind));
        // The id of each kind is joined from its parts with colons: status and progression,
        // action, type and placement (without the SDK), or item type and item id. A design event
        // keeps its id as given.
        Assert.Equal(["level_restart", "complete:level_7", "show:rewarded_video:size_up", "consumable:coins_100", "app_start"], events.Select(e => e.EventId));
        Assert.Equal("""{"level_number":7,"level_name":"Levels/Level7","won":true,"ratio":0.5,"nothing":null,"quote":"a \"b\" 'c' <d>"}""", events[0].FieldsJson);
        Assert.Equal(("complete", "level_7", """{"attempt_run":3}"""), (events[1].ProgressionStatus, events[1].Progression, events[1].FieldsJson));
        Assert.Equal(("show", "rewarded_video", "adsSDK", "size_up", (string?)null), (events[2].AdAction, events[2].AdType, events[2].AdSdk, events[2].Placement, events[2].FieldsJson));
        Assert.Equal(("USD", (int?)199, "consumable", "coins_100", "shop"), (events[3].Currency, events[3].Amount, events[3].ItemType, events[3].ItemId, events[3].CartType));
        // Without custom fields the column stays null; it does not hold an empty JSON object.
        Assert.Null(events[4].FieldsJson);
        Assert.All(events, e => Assert.Equal(("user-1", "1.0-test", store.Session), (e.UserId, e.Build, e.Session)));
        Assert.Equal(32, store.Session.Length);
        Assert.Null(events[0].ProgressionStatus);
        Assert.Null(events[1].AdType);
    }

    [Fact]
    public void A_new_store_Should_be_versioned_in_WAL_mode_and_a_relaunch_Should_keep_the_events_in_a_new_session()
    {
        _rig.Design("first");
        _rig.WaitWritten(1);
        string firstSession = _rig.Store.Session;
        // Stopping writes what is left and drops the store, so Start opens the same file with a
        // new store object and a new session.
        _rig.Stop();

        _rig.Start();
        _rig.Design("second");
        // The count belongs to the new store object, so it starts again and 1 means the second
        // event, although the file then holds two.
        _rig.WaitWritten(1);

        using (var other = _rig.OtherProgram())
        {
            // SQLite integers come back as long, hence 1L; comparing the boxed value with an int
            // would fail.
            Assert.Equal(1L, StoreRig.Scalar(other, "PRAGMA user_version"));
            Assert.Equal("wal", StoreRig.Scalar(other, "PRAGMA journal_mode"));
        }
        var events = _rig.Events();
        Assert.Equal(["first", "second"], events.Select(e => e.EventId));
        Assert.NotEqual(firstSession, events[1].Session);
        Assert.Equal(firstSession, events[0].Session);
    }

    [Fact]
    public void Beyond_the_configured_count_the_oldest_events_Should_be_pruned()
    {
        _rig.Config.MaxStoredEvents = 10;
        _rig.Config.BatchSize = 4;
        for (int i = 0; i < 25; i++) _rig.Design("e" + i);
        _rig.WaitWritten(25);

        // Of e0 to e24 the newest 10 stay, which are e15 to e24.
        Assert.Equal(Enumerable.Range(15, 10).Select(i => "e" + i), _rig.Events().Select(e => e.EventId));
    }

    [Fact]
    public void Ending_the_store_Should_write_what_is_still_in_memory()
    {
        var gate = new ManualResetEventSlim(false);
        _rig.Store.WriteGate = gate;
        for (int i = 0; i < 50; i++) _rig.Design("e" + i);
        // The gate held the writer while the 50 events were added, so most are still in memory
        // when the store ends. It must open before Stop, which waits for the writer to finish.
        gate.Set();

        _rig.Stop();

        Assert.Equal(50, _rig.Events().Count);
    }

    // With no wait at the end, the game says how many events it leaves unwritten, and says nothing
    // when the writer has them all and is only closing the database.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void Ending_without_a_wait_Should_warn_of_exactly_the_events_left_unwritten(bool writerHeld, int unwritten)
    {
        // With 0 seconds Stop does not wait for the writer, so whatever is unwritten at that
        // moment is left over.
        _rig.Config.ShutdownSeconds = 0f;
        // Stop clears the rig's reference, and the store is still needed afterwards to wait for
        // its writer.
        var store = _rig.Store;
        using var gate = new ManualResetEventSlim(!writerHeld);
        store.WriteGate = gate;
        _rig.Design("first");
        // Held, the writer has taken the first event and stops inside its write.
        if (writerHeld) Assert.True(SpinWait.SpinUntil(() => store.BufferedCount == 0, StoreRig.Patience), "the writer did not take the first event");
        _rig.Design("second");
        _rig.Design("third");
        // Here the gate was open from the start, and waiting for all three makes sure nothing is
        // left to warn about.
        if (!writerHeld) _rig.WaitWritten(3);

        _rig.Stop();

        var warnings = _rig.Log.Entries.Where(e => e.Type == LogType.Warning && e.Message.Contains("before the game ended", StringComparison.Ordinal)).ToList();
        // When held, the event in the writer's hand counts as unwritten along with the two in
        // memory, which gives 3.
        if (unwritten == 0) Assert.Empty(warnings);
        else Assert.Contains($"about {unwritten} events could not be written in 0 s", Assert.Single(warnings).Message);
        // The held writer is let go and must end before the gate and the temporary folder are
        // disposed.
        gate.Set();
        Assert.True(store.WaitUntilWriterEnded(StoreRig.Patience), "the writer did not end");
    }

    /// <summary>
    /// The bound is inclusive: from 12:00:00.001 on, the event of that very moment counts and the
    /// one at 12:00:00 does not. Compared as the plain text given here, "12:00:00Z" would sort
    /// after "12:00:00.001Z" and this row would give 2, so it also checks that times are compared
    /// as times.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData("2026-12-24T00:00:00Z", 2)]
    [InlineData("2026-12-24T12:00:00.001Z", 1)]
    [InlineData("2026-12-26T00:00:00Z", 0)]
    public void The_reader_Should_give_the_events_from_a_time_on(string? since, int expected)
    {
        var clock = new ManualClock();
        // Built directly because the rig's Start passes no clock, and this test sets the time of
        // each event.
        using var store = new LocalEventStore(_rig.DatabasePath, _rig.Config, _rig.Logger, clock);
        foreach (var time in new[] { "2026-12-23T23:59:59.999Z", "2026-12-24T12:00:00.001Z", "2026-12-24T12:00:00Z" })
        {
            clock.UtcNow = DateTimeOffset.Parse(time, System.Globalization.CultureInfo.InvariantCulture);
            store.AddDesignEvent(time, null, false);
        }
        Assert.True(store.WaitUntilWritten(3, StoreRig.Patience));

        // Without AdjustToUniversal the parsed time would be turned into local time, and the
        // expected counts would depend on the machine's time zone.
        var sinceUtc = since is null ? (DateTime?)null : DateTime.Parse(since, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.Equal(expected, EventStoreReader.Read(_rig.DatabasePath, sinceUtc).Count);
    }

    [Fact]
    public void Reading_a_store_that_does_not_exist_Should_give_no_events_and_create_nothing()
    {
        // The rig's Store is not touched here, since using it would start a store on this path.
        Assert.Empty(EventStoreReader.Read(_rig.DatabasePath));
        Assert.False(File.Exists(_rig.DatabasePath));
    }
}
