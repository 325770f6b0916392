namespace Coilclash.Engine;

/// <summary>
/// The listeners of a button's click. Each listener runs once per click in the order added; one
/// that throws is logged and the others still run. Listeners added or removed during a click take
/// effect from the next one. Listeners are not copied with the button.
/// </summary>
public sealed class ButtonClickedEvent
{
    readonly ListenerList _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call) => _listeners.Add(call);

    /// <summary>Removes every registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs every listener.</summary>
    public void Invoke() => Invoke(null);

    internal void Invoke(string? ownerName) => _listeners.Invoke(ownerName, static (exception, owner) =>
    {
        string where = owner is null ? "a click listener" : $"a click listener of '{owner}'";
        Debug.LogError($"Exception in {where}: {exception.GetType().Name}: {exception.Message}");
        Debug.LogException(exception);
    });
}
