namespace Coilclash.Engine;

/// <summary>
/// Work that completes on a later frame (scene loads and unloads). A routine can wait for it with
/// <c>yield return operation</c>.
/// </summary>
public class AsyncOperation
{
    Action<AsyncOperation>? _completed;

    public bool isDone { get; private set; }

    /// <summary>0 to 1; reaches 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>Runs once the operation is done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
