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
    readonly ListenerList _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action call) => _listeners.Add(call);

    /// <summary>Removes every registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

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
        _listeners.Invoke((owner, eventName), static (exception, source) => Report(exception, source.owner, source.eventName));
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
