namespace UAnalytics;

/// <summary>
/// Static state of the analytics module, one value per running engine, created on first use from
/// whichever thread gets there first (a worker that runs on the engine's behalf included). Reading
/// it where no engine runs fails with the engine's message.
/// </summary>
internal sealed class EngineLocal<T> where T : class, new()
{
    readonly ContextLocal<T> _slot = new();
    readonly Lock _creation = new();

    public T Value
    {
        get
        {
            var value = _slot.Value;
            if (value is not null) return value;
            lock (_creation)
            {
                value = _slot.Value;
                if (value is null)
                {
                    value = new T();
                    _slot.Value = value;
                }
                return value;
            }
        }
    }
}
