namespace Coilclash.TestSupport;

/// <summary>
/// A headless game for tests: its own temporary data folder, a seeded random source, a log that
/// records every message, exceptions that fail the test, and a fixed 1/60 s frame. The engine is
/// current on the test's thread while the game lives, so tests can create objects directly.
/// </summary>
public sealed class TestGame : IDisposable
{
    readonly TempDirectory? _directory;
    readonly EngineContext.Scope _scope;
    bool _disposed;

    /// <param name="relaunchOf">The folders of an earlier game, for a relaunch over what it saved (they stay theirs); a folder of its own when null.</param>
    public TestGame(int seed = 1, ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow, StoragePaths? relaunchOf = null)
    {
        Log = new MemoryLogSink();
        var logger = new Logger();
        logger.AddSink(Log);
        if (relaunchOf is null) _directory = new TempDirectory();
        Paths = relaunchOf ?? StoragePaths.ForDirectory(_directory!.Path);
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
    /// <summary>The folder that holds the game's settings and data folders.</summary>
    public string DataDirectory => _directory?.Path ?? Path.GetDirectoryName(Paths.DataDirectory)!;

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

    /// <summary>Runs the frames that make up <paramref name="seconds"/> of game time, to the nearest whole frame of <see cref="HeadlessHost.FrameDelta"/>.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / Host.FrameDelta));

    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000) => Host.RunUntil(condition, maxFrames);

    /// <summary>
    /// Runs frames until <paramref name="steps"/> physics steps have run: after one, every collider
    /// made, moved or switched since has joined the physics world; after two, the contacts between
    /// them have begun and been told. Throws when a step does not come within a few frames.
    /// </summary>
    public void SettlePhysics(int steps = 1)
    {
        for (int step = 0; step < steps; step++)
        {
            float before = Context.Time.fixedTime;
            if (!RunUntil(() => Context.Time.fixedTime > before, maxFrames: 10))
                throw new InvalidOperationException($"No physics step ran within 10 frames (step {step + 1} of {steps}).");
        }
    }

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
            _directory?.Dispose();
        }
    }
}
