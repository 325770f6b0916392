namespace Coilclash.Engine;

/// <summary>A pending or finished addressable load of a T. A routine can wait for it with <c>yield return handle</c>.</summary>
public sealed class AsyncOperationHandle<T> : AsyncOperationHandleBase where T : class
{
    Action<AsyncOperationHandle<T>>? _completed;

    internal AsyncOperationHandle(string address) : base(address) { }

    /// <summary>The loaded asset; null until the load succeeded.</summary>
    public T? Result { get; private set; }

    internal override Type ResultType => typeof(T);

    /// <summary>Runs once the load is done (succeeded or failed); a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperationHandle<T>> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal override bool TryComplete(object? asset)
    {
        Result = asset as T;
        MarkDone(Result is not null);
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
        return Result is not null;
    }
}
