namespace Coilclash.Engine;

/// <summary>
/// A static slot whose value belongs to the engine running on the calling thread: what would be a
/// process-wide static in a single game becomes one value per engine context, so headless games
/// side by side (tests) never see each other's state. Reads as null where no engine runs.
/// </summary>
public sealed class ContextLocal<T> where T : class
{
    public T? Value
    {
        get => EngineContext.CurrentOrNull?.GetLocal<T>(this);
        set => EngineContext.Current.SetLocal(this, value);
    }
}
