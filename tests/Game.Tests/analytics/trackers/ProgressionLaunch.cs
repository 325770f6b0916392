using Modules.EventGroup;
using Modules.LevelSpawner;
using UAnalytics;
using UAnalytics.Trackers;

namespace Coilclash.Game.Tests.analytics.trackers;

/// <summary>
/// One launch of the game over a data folder, as far as level tracking goes: an engine with the
/// analytics chain built (a probe link records the events), the level tracker on a manual clock,
/// and the tracking system in a world whose state changes the test makes. A launch can be killed
/// (no orderly end, nothing saved on the way out) and a new one started over the same folder.
/// </summary>
public sealed class ProgressionLaunch : IDisposable
{
    readonly EngineContext.Scope _scope;
    readonly EcsSystems _systems;
    int _seen;
    bool _ended;

    public ProgressionLaunch(StoragePaths paths, ManualClock clock)
    {
        var logger = new Logger();
        logger.AddSink(Log);
        Context = new EngineContext(new EngineOptions { Paths = paths, Seed = 1, Log = logger, ExceptionPolicy = ExceptionPolicy.Rethrow });
        _scope = Context.MakeCurrent();
        AnalyticsFacade.OnDomainReload();
        MainThreadDispatcher.OnDomainReload();
        LevelProgressionTracker.DeInit();
        Context.Assets.Register(StaticData.AnalyticsResourcesSubpath + "Probe", ProbeAssetFactory.Make("probe", 0));
        AnalyticsFacade.Init();
        LevelProgressionTracker.Clock = clock;
        LevelProgressionTracker.Init();

        _systems = new EcsSystems(World)
            .Add(new LevelProgressionAnalyticsEventsTracker())
            .OneFrame<StateEnter>()
            .OneFrame<LevelSpawnedSignal>();
        _systems.Init();
    }

    public EngineContext Context { get; }
    public MemoryLogSink Log { get; } = new();
    public EcsWorld World { get; } = new();

    /// <summary>Enters the state, as a system or a button would between two frames, and runs a frame.</summary>
    public List<(string Code, Dictionary<string, object?>? Args)> Enter<TState>() where TState : struct
        => Frame(() => StateFactory.CreateState<TState>(World));

    /// <summary>The level asset <paramref name="address"/> stood up this frame.</summary>
    public List<(string Code, Dictionary<string, object?>? Args)> Spawned(params string[] addresses) => Frame(() =>
    {
        foreach (string address in addresses) World.NewEntity().Get<AddressableLevelAsset>().TargetAddres = address;
        World.NewEntity().Get<LevelSpawnedSignal>();
    });

    /// <summary>Runs a frame after <paramref name="before"/> and returns the events it sent, once they all went through the chain.</summary>
    public List<(string Code, Dictionary<string, object?>? Args)> Frame(Action before)
    {
        before();
        _systems.Run();
        var trace = ChainTrace.Current;
        Poll.Until(() => AnalyticsFacade.EventsInFlight == 0, () => Thread.Sleep(1), TimeSpan.FromSeconds(30), "the events on their way to go through");
        var sent = trace.Visits.Skip(_seen).Select(v => (v.Code, v.Args)).ToList();
        _seen = trace.Visits.Count;
        return sent;
    }

    /// <summary>Ends the launch the hard way: the engine is dropped without its orderly end.</summary>
    public void Kill()
    {
        _ended = true;
        _scope.Dispose();
    }

    public void Dispose()
    {
        if (_ended) return;
        _ended = true;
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
