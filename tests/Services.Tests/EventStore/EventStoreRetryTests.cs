namespace Coilclash.Services.Tests.EventStore;

/// <summary>A store that cannot be written is tried again after its retry time or at a flush, not at every event.</summary>
public sealed class EventStoreRetryTests : IDisposable
{
    readonly StoreRig _rig = new(config => config.RetrySeconds = 3600f);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Events_while_the_store_fails_Should_wait_for_the_retry_and_a_flush_Should_try_at_once()
    {
        // A store of a newer version fails as soon as the writer opens it, before any event.
        using (var other = _rig.OtherProgram()) StoreRig.Execute(other, "PRAGMA user_version = 99");
        var store = _rig.Store;
        _rig.WaitForLog("newer version");
        Assert.Equal(EventStoreFailure.NewerVersion, store.Failure);

        _rig.Design("while-failing");

        // Nothing else wakes the writer within the hour of the retry: it neither was asked to try nor took the event.
        Assert.False(store.WakeRequested, "an event woke the writer of a failing store");
        Assert.Equal(1, store.BufferedCount);

        store.Flush();
        Assert.True(SpinWait.SpinUntil(() => store.BufferedCount == 0, StoreRig.Patience), "a flush did not make the writer try again");
        Assert.Equal(EventStoreFailure.NewerVersion, store.Failure);
    }
}
