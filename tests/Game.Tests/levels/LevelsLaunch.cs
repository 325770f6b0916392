namespace Coilclash.Game.Tests.levels;

/// <summary>
/// One start of the application over a given data folder: its own engine with its own seed, current
/// on the test's thread until disposed, which shuts the engine down as quitting would. Launches made
/// one after the other over the same folder see what the earlier ones stored.
/// </summary>
public sealed class LevelsLaunch : IDisposable
{
    readonly EngineContext.Scope _scope;

    public LevelsLaunch(StoragePaths paths, int seed = 1)
    {
        var logger = new Logger();
        logger.AddSink(Log);
        Context = new EngineContext(new EngineOptions { Paths = paths, Seed = seed, Log = logger, ExceptionPolicy = ExceptionPolicy.Rethrow });
        _scope = Context.MakeCurrent();
    }

    public EngineContext Context { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>The settings file as it is on disk now, or "" when none was written.</summary>
    public string SettingsOnDisk => File.Exists(Context.Paths.SettingsFile) ? File.ReadAllText(Context.Paths.SettingsFile) : "";

    public void Dispose()
    {
        try
        {
            Context.Shutdown();
        }
        finally
        {
            _scope.Dispose();
        }
    }
}
