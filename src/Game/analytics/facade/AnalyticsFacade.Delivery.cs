namespace UAnalytics;

public static partial class AnalyticsFacade
{
    /// <summary>Hands the event to a worker, or holds it while the chain does not exist.</summary>
    static void Submit(FacadeState state, PendingEvent pending)
    {
        if (state._eventSubmitter is null)
        {
            lock (state.Gate)
            {
                // Checked again under the lock: the chain is published under it, together with the release of the held events.
                if (state._eventSubmitter is null)
                {
                    state._heldEvents.Add(pending);
                    return;
                }
            }
        }
        Dispatch(state, pending);
    }

    /// <summary>How many events of the running engine are on their way through the chain on workers.</summary>
    internal static int EventsInFlight => Volatile.Read(ref _state.GetOrCreate()._inFlight);

    static void Dispatch(FacadeState state, PendingEvent pending)
    {
        Interlocked.Increment(ref state._inFlight);
        Task.Run(() =>
        {
            try
            {
                Deliver(state, pending);
            }
            finally
            {
                Interlocked.Decrement(ref state._inFlight);
            }
        });
    }

    /// <summary>Runs on a worker: passes the event through the chain.</summary>
    static void Deliver(FacadeState state, PendingEvent pending)
    {
        var head = state._eventSubmitter;
        if (head is null)
        {
            // A reset came between the submission and this worker: wait for the next chain like any early event.
            Submit(state, pending);
            return;
        }
        try
        {
            if (pending.HasArgs) head.SubmitEvent(pending.Code, pending.Args);
            else head.SubmitEvent(pending.Code);
        }
        catch (Exception exception)
        {
            // The caller is long gone; the fault ends this event only, and is logged on the main thread so it is seen.
            string message = $"<color=teal>UAnalytics</color> Event {pending.Code} was dropped by a failing submitter: {exception}";
            MainThreadDispatcher.Enqueue(() => Debug.LogError(message));
        }
    }

    /// <summary>Makes the chain visible to the workers and sends them the events held until now, in order.</summary>
    static void Publish(FacadeState state, IEventSubmitter head)
    {
        PendingEvent[] held;
        lock (state.Gate)
        {
            state._eventSubmitter = head;
            state._initialized = true;
            held = [.. state._heldEvents];
            state._heldEvents.Clear();
        }
        foreach (var pending in held) Dispatch(state, pending);
    }
}
