namespace Coilclash.Engine;

public sealed partial class EngineContext
{
    readonly Dictionary<object, object> _locals = new(ReferenceEqualityComparer.Instance);

    internal T? GetLocal<T>(ContextLocal<T> slot) where T : class
        => _locals.TryGetValue(slot, out var value) ? (T)value : null;

    internal void SetLocal<T>(ContextLocal<T> slot, T? value) where T : class
    {
        if (value is null) _locals.Remove(slot);
        else _locals[slot] = value;
    }
}
