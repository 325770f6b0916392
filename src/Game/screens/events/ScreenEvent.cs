using System.Reflection;

namespace UICoreECS;

/// <summary>
/// An event of a screen with two kinds of listener: calls saved with the content
/// (<see cref="PersistentCalls"/>, copied with the screen) and delegates added while the game runs
/// (<see cref="AddListener"/>, never copied). Saved calls run first, then the delegates in the order
/// added. A listener that throws is logged and the others still run.
/// </summary>
[Serializable]
public sealed class ScreenEvent
{
    public List<ScreenEventCall> PersistentCalls = new();

    // Runtime listeners are not part of the saved state: a copy starts with none.
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _snapshotStale;

    public int ListenerCount => _listeners.Count;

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

    /// <summary>Saves a call of <paramref name="target"/>'s public parameterless method <paramref name="methodName"/>.</summary>
    /// <exception cref="ArgumentException">The target's type has no such method.</exception>
    public void AddPersistentListener(EngineObject target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (ScreenEventCall.FindMethod(target, methodName) is null)
            throw new ArgumentException($"{target.GetType().Name} has no public parameterless method {methodName}().", nameof(methodName));
        PersistentCalls.Add(new ScreenEventCall(target, methodName));
    }

    public void Invoke() => Invoke(null, "a screen event");

    /// <summary>Raises the event; <paramref name="owner"/> and <paramref name="eventName"/> only name it in error messages.</summary>
    internal void Invoke(EngineObject? owner, string eventName)
    {
        var calls = PersistentCalls;
        if (calls is not null)
        {
            for (int i = 0; i < calls.Count; i++)
            {
                if (calls[i] is not { } call) continue;
                try
                {
                    call.Invoke(owner, eventName);
                }
                catch (Exception exception)
                {
                    Report(exception, owner, eventName);
                }
            }
        }
        if (_snapshotStale)
        {
            _snapshot = _listeners.ToArray();
            _snapshotStale = false;
        }
        // A snapshot, so that listeners added or removed by a listener take effect from the next raise.
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception exception)
            {
                Report(exception, owner, eventName);
            }
        }
    }

    static void Report(Exception exception, EngineObject? owner, string eventName)
    {
        var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
        Debug.LogError($"Exception in a listener of {Describe(owner, eventName)}: {cause.GetType().Name}: {cause.Message}");
        Debug.LogException(cause);
    }

    internal static string Describe(EngineObject? owner, string eventName)
        => owner is null ? eventName : $"{eventName} of '{owner.name}'";
}
