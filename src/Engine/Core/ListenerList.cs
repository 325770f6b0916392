namespace Coilclash.Engine;

/// <summary>
/// Delegates to call, in the order added. A raise walks a snapshot, so that listeners added or
/// removed by a listener take effect from the next raise; one that throws is handed to the
/// caller's report and the others still run. Raising allocates nothing once the list is unchanged.
/// </summary>
public sealed class ListenerList
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _snapshotStale;

    public int Count => _listeners.Count;

    public void Add(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _snapshotStale = true;
    }

    /// <summary>Removes every registration of <paramref name="call"/>.</summary>
    public void Remove(Action call)
    {
        if (_listeners.RemoveAll(listener => listener == call) > 0) _snapshotStale = true;
    }

    public void Clear()
    {
        _listeners.Clear();
        _snapshotStale = true;
    }

    /// <summary>Calls every listener; a fault goes to <paramref name="report"/> with <paramref name="state"/> (pass a static lambda: nothing is captured).</summary>
    public void Invoke<TState>(TState state, Action<Exception, TState> report)
    {
        if (_snapshotStale)
        {
            _snapshot = _listeners.ToArray();
            _snapshotStale = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception exception)
            {
                report(exception, state);
            }
        }
    }
}
