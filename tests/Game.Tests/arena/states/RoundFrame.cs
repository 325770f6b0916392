using Coilclash.Game.Tests.levels;
using Modules.Coilclash;
using Modules.Currency;
using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Root.ContainerComponentModel;
using UICoreECS;

namespace Coilclash.Game.Tests.arena.states;

/// <summary>
/// One launch of the game with the round state handlers run by hand, one frame per <see cref="Run"/>:
/// the state cleanup and the five handlers in their gameplay order, then the currency group as the
/// game scene's root builds it (so the handlers get the application's wallets by injection), then a
/// look at the world (<see cref="BeforeEndFrame"/>), then the end-of-frame removals. Screen and
/// level requests are left in the world, so a test sees every request made since the last
/// <see cref="ClearRequests"/>. Over a given data folder the launch is one of a series that share it.
/// </summary>
public sealed class RoundFrame : IDisposable
{
    readonly IDisposable _engine;
    readonly EcsSystems _systems;
    readonly WalletsProbe _probe;
    bool _started;

    public RoundFrame(StoragePaths? paths = null)
    {
        _engine = paths is null ? new TestGame() : new LevelsLaunch(paths);
        Container = InstallAppContainer();
        _probe = new WalletsProbe(() => BeforeEndFrame?.Invoke());
        var endFrame = new EcsSystems(World, "EndFrame");
        _systems = new EcsSystems(World)
            .Add(new StateCleanupSystem())
            .Add(new OnRestartRoundEnter())
            .Add(new OnNextLevelEnter())
            .Add(new OnGamePlayStateEnter())
            .Add(new OnRoundCompletedEnter())
            .Add(new OnRoundFailedEnter());
        _systems.Add(new CurrencyProvider().GetSystems(World, endFrame, _systems));
        _systems.Add(_probe);
        CoilclashProvider.RegisterOneFrames(endFrame);
        endFrame.OneFrame<UIUpdate>();
        _systems.Add(endFrame);
    }

    public EcsWorld World { get; } = new();

    /// <summary>The application container, installed with the wallets' installer as start-up does.</summary>
    public AppContainer Container { get; }

    /// <summary>The wallets the handlers were given.</summary>
    public WalletsFacade Wallets
    {
        get
        {
            Start();
            return _probe.Wallets;
        }
    }

    /// <summary>Called in every frame after the handlers, while the frame's one-frame components still exist.</summary>
    public Action? BeforeEndFrame { get; set; }

    public static AppContainer InstallAppContainer()
    {
        var go = new GameObject("AppContainer");
        go.SetActive(false);
        var container = go.AddComponent<AppContainer>();
        container._soInstallers = [new CurrencyInstaller()];
        container.Init();
        return container;
    }

    public void Start()
    {
        if (_started) return;
        _started = true;
        _systems.Init();
    }

    public void Run(int frames = 1)
    {
        Start();
        for (int i = 0; i < frames; i++) _systems.Run();
    }

    public int Count<TFilter>() where TFilter : EcsFilter => Filter<TFilter>().GetEntitiesCount();

    public TFilter Filter<TFilter>() where TFilter : EcsFilter => (TFilter)World.GetFilter(typeof(TFilter));

    /// <summary>The screen requests in the world, as (layer, id), in the filter's order.</summary>
    public (int Layer, int ID)[] ScreenRequests()
    {
        var requests = Filter<EcsFilter<ShowScreenTag>>();
        return Enumerable.Range(0, requests.GetEntitiesCount()).Select(i => (requests.Get1(i).Layer, requests.Get1(i).ID)).ToArray();
    }

    /// <summary>The level numbers requested in the world, in the filter's order.</summary>
    public int[] LevelRequests()
    {
        var requests = Filter<EcsFilter<SpawnLevelSignal>>();
        return Enumerable.Range(0, requests.GetEntitiesCount()).Select(i => requests.Get1(i).LevelID).ToArray();
    }

    public void ClearRequests()
    {
        foreach (var i in Filter<EcsFilter<ShowScreenTag>>()) Filter<EcsFilter<ShowScreenTag>>().GetEntity(i).Destroy();
        foreach (var i in Filter<EcsFilter<SpawnLevelSignal>>()) Filter<EcsFilter<SpawnLevelSignal>>().GetEntity(i).Destroy();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>Receives the injected wallets like any system of the frame, and runs the end-of-frame look.</summary>
    sealed class WalletsProbe(Action run) : IEcsRunSystem
    {
        WalletsFacade _wallets = null!;

        public WalletsFacade Wallets => _wallets;

        public void Run() => run();
    }
}
