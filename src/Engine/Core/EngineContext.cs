namespace Coilclash.Engine;

/// <summary>
/// One running engine: its clock, scenes, assets, input, settings and log. The static facades
/// (Time, Random, SceneManager, ...) read the context that is current on the calling thread.
/// </summary>
public sealed partial class EngineContext
{
    [ThreadStatic] static EngineContext? _current;

    /// <summary>The context running on this thread; fails with a clear message when there is none.</summary>
    public static EngineContext Current => _current ?? throw new InvalidOperationException(
        "No engine is running on this thread. Create an EngineContext and call MakeCurrent() (hosts and test games do this for you).");

    /// <summary>The context running on this thread, or null.</summary>
    public static EngineContext? CurrentOrNull => _current;

    public RandomSource Random { get; }

    public EngineContext(int seed = 0)
    {
        Random = new RandomSource(seed);
    }

    /// <summary>Makes this the current context of the calling thread until the returned scope ends.</summary>
    public Scope MakeCurrent()
    {
        var previous = _current;
        _current = this;
        return new Scope(previous);
    }

    public readonly struct Scope : IDisposable
    {
        readonly EngineContext? _previous;
        internal Scope(EngineContext? previous) => _previous = previous;
        public void Dispose() => _current = _previous;
    }
}
