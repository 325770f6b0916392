namespace Coilclash.Engine;

public sealed partial class EngineContext
{
    // Each EngineLocal takes the next index for as long as the process runs; this only hands out
    // numbers, the values themselves live in each engine's own array.
    static int _lastLocalIndex = -1;

    object?[] _locals = new object?[32];

    // Worker threads may read a slot (through the flowing context) while the main thread sets one:
    // reads take no lock, writes (and the growing of the array) take this one.
    readonly Lock _localsLock = new();

    internal static int NewLocalIndex() => Interlocked.Increment(ref _lastLocalIndex);

    internal object? GetLocal(int index)
    {
        var locals = Volatile.Read(ref _locals);
        return (uint)index < (uint)locals.Length ? Volatile.Read(ref locals[index]) : null;
    }

    internal void SetLocal(int index, object? value)
    {
        lock (_localsLock)
        {
            var locals = _locals;
            if (index >= locals.Length)
            {
                var grown = new object?[Math.Max(index + 1, locals.Length * 2)];
                Array.Copy(locals, grown, locals.Length);
                Volatile.Write(ref _locals, grown);
                locals = grown;
            }
            Volatile.Write(ref locals[index], value);
        }
    }
}
