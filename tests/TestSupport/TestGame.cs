namespace Coilclash.TestSupport;

/// <summary>
/// A headless game for tests: its own temporary data folder, a seeded random source, a log that
/// records every message, exceptions that fail the test, and a fixed 1/60 s frame. The engine is
/// current on the test's thread while the game lives, so tests can create objects directly.
/// </summary>
public sealed class TestGame : IDisposable
{
    readonly TempDirectory _directory = new();
    readonly EngineContext.Scope _scope;
    bool _disposed;

    public TestGame(int seed = 1, ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow)
    {
        Log = new MemoryLogSink();
        var logger = new Logger();
        logger.AddSink(Log);
        Paths = StoragePaths.ForDirectory(_directory.Path);
        Context = new EngineContext(new EngineOptions
        {
            Paths = Paths,
            Seed = seed,
            Log = logger,
            ExceptionPolicy = exceptionPolicy,
        });
        Host = new HeadlessHost(Context);
        _scope = Context.MakeCurrent();
    }

    public EngineContext Context { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public StoragePaths Paths { get; }
    public string DataDirectory => _directory.Path;

    /// <summary>Adds a scene to the catalogue (build indices follow the order of the calls).</summary>
    public TestGame WithScene(string name, Action<Scene> build)
    {
        Context.SceneCatalog.Add(name, build);
        return this;
    }

    /// <summary>Loads build index <paramref name="firstScene"/> as the game would at start-up (no hook assemblies unless given).</summary>
    public TestGame Boot(int firstScene = 0, params System.Reflection.Assembly[] hookAssemblies)
    {
        Context.Boot(hookAssemblies, firstScene);
        return this;
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void Step() => Host.Step();

    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Context.Shutdown();
        }
        finally
        {
            _scope.Dispose();
            _directory.Dispose();
        }
    }
}
