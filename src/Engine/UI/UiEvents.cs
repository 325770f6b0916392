namespace Coilclash.Engine;

/// <summary>
/// What happens across the user interface of one engine, for listeners that care about every
/// element at once rather than one (a click sound for every button).
/// </summary>
public static class UiEvents
{
    static readonly EngineLocal<PressListeners> _pressListeners = new(static _ => new PressListeners());

    /// <summary>Calls <paramref name="listener"/> for every press of any button in <paramref name="context"/>, before the button's own listeners.</summary>
    public static void AddButtonPressListener(EngineContext context, Action<Button> listener)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(listener);
        _pressListeners.GetOrCreate(context).All.Add(listener);
    }

    public static void RemoveButtonPressListener(EngineContext context, Action<Button> listener)
    {
        ArgumentNullException.ThrowIfNull(context);
        _pressListeners.Get(context)?.All.Remove(listener);
    }

    /// <summary>
    /// Calls the listeners there were when the press began, in the order they were added: one that
    /// adds or removes listeners (itself included) changes the next press, never this one.
    /// </summary>
    internal static void RaiseButtonPressed(Button button)
    {
        var listeners = _pressListeners.Value;
        if (listeners is null || listeners.All.Count == 0) return;
        var calling = listeners.Spare.Count > 0 ? listeners.Spare.Pop() : new List<Action<Button>>();
        calling.AddRange(listeners.All);
        try
        {
            foreach (var listener in calling)
            {
                try
                {
                    listener(button);
                }
                catch (Exception exception)
                {
                    // A listener's fault never stops the button from working.
                    Debug.LogError($"Exception in a button press listener of '{button.name}': {exception.GetType().Name}: {exception.Message}");
                }
            }
        }
        finally
        {
            calling.Clear();
            listeners.Spare.Push(calling);
        }
    }

    sealed class PressListeners
    {
        public List<Action<Button>> All { get; } = [];

        /// <summary>
        /// Copies of <see cref="All"/> that presses call from, kept for the next press: one in a
        /// steady state, more only while a listener presses another button.
        /// </summary>
        public Stack<List<Action<Button>>> Spare { get; } = new();
    }
}
