namespace Coilclash.Engine;

/// <summary>
/// What happens across the user interface of one engine, for listeners that care about every
/// element at once rather than one (a click sound for every button).
/// </summary>
public static class UiEvents
{
    static readonly EngineLocal<List<Action<Button>>> _pressListeners = new(static _ => new List<Action<Button>>());

    /// <summary>Calls <paramref name="listener"/> for every press of any button in <paramref name="context"/>, before the button's own listeners.</summary>
    public static void AddButtonPressListener(EngineContext context, Action<Button> listener)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(listener);
        _pressListeners.GetOrCreate(context).Add(listener);
    }

    public static void RemoveButtonPressListener(EngineContext context, Action<Button> listener)
    {
        ArgumentNullException.ThrowIfNull(context);
        _pressListeners.Get(context)?.Remove(listener);
    }

    internal static void RaiseButtonPressed(Button button)
    {
        var listeners = _pressListeners.Value;
        if (listeners is null) return;
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](button);
            }
            catch (Exception exception)
            {
                // A listener's fault never stops the button from working.
                Debug.LogError($"Exception in a button press listener of '{button.name}': {exception.GetType().Name}: {exception.Message}");
            }
        }
    }
}
