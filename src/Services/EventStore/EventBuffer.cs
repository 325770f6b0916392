namespace Coilclash.Services.EventStore;

/// <summary>
/// The events waiting for the writer, oldest first, at most <see cref="Capacity"/> of them: beyond
/// that the oldest makes room and is counted as dropped. Adding takes one short lock that the writer
/// also holds only to move events out, never while it writes, so no caller waits on the disk.
/// </summary>
sealed class EventBuffer(int capacity)
{
    readonly Lock _lock = new();
    readonly Queue<StoredEvent> _queue = new();
    long _dropped;
    int _taken;

    public int Capacity { get; } = Math.Max(1, capacity);

    public int Count
    {
        get
        {
            lock (_lock) return _queue.Count;
        }
    }

    public void Add(StoredEvent record)
    {
        lock (_lock)
        {
            if (_queue.Count >= Capacity)
            {
                _queue.Dequeue();
                _dropped++;
            }
            _queue.Enqueue(record);
        }
    }

    /// <summary>Events not written yet: those waiting here and those taken out but not yet marked <see cref="Written"/>.</summary>
    public int Pending
    {
        get
        {
            lock (_lock) return _queue.Count + _taken;
        }
    }

    /// <summary>Moves up to <paramref name="max"/> of the oldest events into <paramref name="into"/>; how many it moved.</summary>
    public int TakeOldest(List<StoredEvent> into, int max)
    {
        lock (_lock)
        {
            int taken = 0;
            while (taken < max && _queue.TryDequeue(out var record))
            {
                into.Add(record);
                taken++;
            }
            _taken += taken;
            return taken;
        }
    }

    /// <summary>Marks <paramref name="count"/> of the events taken out as safely in the database.</summary>
    public void Written(int count)
    {
        lock (_lock) _taken -= count;
    }

    /// <summary>How many events were dropped since the last call.</summary>
    public long TakeDropped()
    {
        lock (_lock)
        {
            long dropped = _dropped;
            _dropped = 0;
            return dropped;
        }
    }
}
