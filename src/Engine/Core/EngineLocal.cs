namespace Coilclash.Engine;

/// <summary>
/// State that belongs to one running engine, held in a static field: what would be a process-wide
/// static in a single game becomes one value per <see cref="EngineContext"/>, so that engines side
/// by side (tests, the balance lab's parallel rounds) never see each other's state. Reads as null
/// where no engine runs; <see cref="GetOrCreate()"/> makes the value on first use, once per engine
/// even when a worker running on the engine's behalf gets there at the same time as the main thread.
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    readonly int _index = EngineContext.NewLocalIndex();
    readonly Func<EngineContext, T>? _create;

    // Held while a value is made, so that two threads of one engine never make two.
    readonly Lock _creation = new();

    /// <summary>A slot set by its owner (<see cref="Value"/>); <see cref="GetOrCreate()"/> only finds what was set.</summary>
    public EngineLocal()
    {
    }

    /// <summary>A slot that makes its value with <paramref name="create"/> on first use, given the engine it is for.</summary>
    public EngineLocal(Func<EngineContext, T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
    }

    /// <summary>The value of the engine current on this thread; null where none was set or no engine runs. Setting needs an engine.</summary>
    public T? Value
    {
        get => EngineContext.CurrentOrNull is { } context ? Get(context) : null;
        set => Set(EngineContext.Current, value);
    }

    /// <summary>The value of <paramref name="context"/>, or null.</summary>
    public T? Get(EngineContext context) => (T?)context.GetLocal(_index);

    /// <summary>Sets (or with null clears) the value of <paramref name="context"/>.</summary>
    public void Set(EngineContext context, T? value) => context.SetLocal(_index, value);

    /// <summary>The value of the engine current on this thread, made on first use; fails with the engine's message where none runs.</summary>
    public T GetOrCreate() => GetOrCreate(EngineContext.Current);

    /// <summary>The value of <paramref name="context"/>, made on first use.</summary>
    public T GetOrCreate(EngineContext context)
    {
        if (Get(context) is { } value) return value;
        if (_create is null)
            throw new InvalidOperationException($"No per-engine {typeof(T).Name} was set for this engine, and this slot has no way to make one.");
        lock (_creation)
        {
            value = Get(context);
            if (value is null)
            {
                value = _create(context);
                Set(context, value);
            }
            return value;
        }
    }
}
