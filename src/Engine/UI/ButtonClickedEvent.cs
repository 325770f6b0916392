namespace Coilclash.Engine;

/// <summary>
/// The listeners of a button's click. Each listener runs once per click in the order added; one
/// that throws is logged and the others still run. Listeners added or removed during a click take
/// effect from the next one. Listeners are not copied with the button.
/// </summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _snapshotStale;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _snapshotStale = true;
    }

    /// <summary>Removes every registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action call)
    {
        if (_listeners.RemoveAll(listener => listener == call) > 0) _snapshotStale = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshotStale = true;
    }

    /// <summary>Runs every listener.</summary>
    public void Invoke() => Invoke(null);

    internal void Invoke(string? ownerName)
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
                string where = ownerName is null ? "a click listener" : $"a click listener of '{ownerName}'";
                Debug.LogError($"Exception in {where}: {exception.GetType().Name}: {exception.Message}");
                Debug.LogException(exception);
            }
        }
    }
}
