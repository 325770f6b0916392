/*
 * Floods the event store from 16 threads while its writer is blocked, then checks that every event
 * arrives exactly once. The gate set as WriteGate holds the writer inside its first write, so the
 * burst can only pile up in memory. Once the callers have returned and the counts are checked, the
 * gate opens and the stored events are compared with the full expected set.
 */
namespace Coilclash.Services.Tests.EventStore;

public sealed class EventStoreBurstTests : IDisposable
{
    const int Threads = 16;
    /// <summary>
    /// 100,000 / 16 is exactly 6,250, so the threads add up to 100,000 events, half of the 200,000
    /// the buffer may hold, and none is dropped.
    /// </summary>
    const int PerThread = 100_000 / Threads;

    readonly StoreRig _rig = new(config => config.MaxBufferedEvents = 200_000);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_burst_from_16_threads_Should_be_taken_while_the_writer_is_held_in_a_write_and_then_stored_once_each()
    {
        var store = _rig.Store;
        var gate = new ManualResetEventSlim(false);
        store.WriteGate = gate;
        // The writer takes the first event and stops inside its write, before the database is touched.
        _rig.Design("opening");
        // The opening event must have left the buffer first, or it would be counted among the
        // burst below.
        Assert.True(SpinWait.SpinUntil(() => store.BufferedCount == 0, StoreRig.Patience), "the writer did not take the first event");

        var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < PerThread; i++) store.AddDesignEvent("burst", new Dictionary<string, object?> { ["t"] = t, ["i"] = i }, false);
        })).ToList();
        threads.ForEach(t => t.Start());
        // Every call returns while the writer is still held: handing an event over never waits for the disk.
        Assert.All(threads, t => Assert.True(t.Join(StoreRig.Patience), "a caller waited for the writer"));
        Assert.Equal(0, store.WrittenCount);
        Assert.Equal(Threads * PerThread, store.BufferedCount);

        gate.Set();
        // The extra 1 is the opening event, which the writer still had in hand.
        _rig.WaitWritten(1 + Threads * PerThread);

        var burst = _rig.Events().Where(e => e.EventId == "burst").Select(e => e.FieldsJson).ToList();
        Assert.Equal(Threads * PerThread, burst.Count);
        Assert.Equal(Threads * PerThread, burst.Distinct().Count());
        // Each pair of t and i is unique, so equal sets together with the equal counts above rule
        // out lost, doubled and altered events.
        var expected = Enumerable.Range(0, Threads).SelectMany(t => Enumerable.Range(0, PerThread).Select(i => $$"""{"t":{{t}},"i":{{i}}}""")).ToHashSet();
        Assert.True(expected.SetEquals(burst!), "some events are missing or foreign");
    }
}
