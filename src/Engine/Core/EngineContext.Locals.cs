namespace Coilclash.Engine;

public sealed partial class EngineContext
{
    readonly Dictionary<object, object> _locals = new(ReferenceEqualityComparer.Instance);

    // Worker threads may read a slot (through the flowing context) while the main thread sets one.
    readonly Lock _localsLock = new();

    internal T? GetLocal<T>(ContextLocal<T> slot) where T : class
    {
        lock (_localsLock) return _locals.TryGetValue(slot, out var value) ? (T)value : null;
    }

    internal void SetLocal<T>(ContextLocal<T> slot, T? value) where T : class
    {
        lock (_localsLock)
        {
            if (value is null) _locals.Remove(slot);
            else _locals[slot] = value;
        }
    }
}
