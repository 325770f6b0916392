namespace Coilclash.Engine;

/// <summary>The untyped side of an addressable load, used by the registry.</summary>
public abstract class AsyncOperationHandleBase
{
    bool _valid = true;

    protected AsyncOperationHandleBase(string address) => Address = address;

    public string Address { get; }

    public AsyncOperationStatus Status { get; private protected set; }

    public bool IsDone => Status != AsyncOperationStatus.None;

    /// <summary>0 to 1; 1 once done.</summary>
    public float PercentComplete { get; private set; }

    public bool IsValid() => _valid;

    internal abstract Type ResultType { get; }

    internal void Invalidate() => _valid = false;

    internal void SetProgress(float value) => PercentComplete = Math.Clamp(value, 0f, 1f);

    /// <summary>Completes with <paramref name="asset"/>; false (and a failed status) when it is missing or of the wrong kind.</summary>
    internal abstract bool TryComplete(object? asset);

    private protected void MarkDone(bool succeeded)
    {
        PercentComplete = 1f;
        Status = succeeded ? AsyncOperationStatus.Succeeded : AsyncOperationStatus.Failed;
    }
}
