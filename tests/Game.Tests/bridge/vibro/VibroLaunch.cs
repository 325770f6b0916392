using Modules.Root.ContainerComponentModel;
using Modules.VibroService.Installers;

namespace Coilclash.Game.Tests.bridge.vibro;

/// <summary>
/// One start of the application over a given data folder: its own engine, current on the test's
/// thread until disposed, which shuts the engine down as quitting would. Launches made one after
/// the other over the same folder see what the earlier ones stored.
/// </summary>
public sealed class VibroLaunch : IDisposable
{
    readonly EngineContext.Scope _scope;

    public VibroLaunch(StoragePaths paths)
    {
        var logger = new Logger();
        logger.AddSink(Log);
        Context = new EngineContext(new EngineOptions { Paths = paths, Seed = 1, Log = logger, ExceptionPolicy = ExceptionPolicy.Rethrow });
        Host = new HeadlessHost(Context);
        _scope = Context.MakeCurrent();
        Context.Platform.Haptics.Played += Played.Add;
    }

    public EngineContext Context { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; } = new();
    public List<HapticPattern> Played { get; } = new();

    /// <summary>Installs an application container whose asset installers are the vibration installer, as start-up does.</summary>
    public AppContainer InstallContainer() => InstallAppContainer();

    /// <summary>The same installation on whichever engine is current (for test games).</summary>
    public static AppContainer InstallAppContainer()
    {
        var go = new GameObject("AppContainer");
        go.SetActive(false);
        var container = go.AddComponent<AppContainer>();
        container._soInstallers = [new VibroSettingsInstaller()];
        container.Init();
        return container;
    }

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
