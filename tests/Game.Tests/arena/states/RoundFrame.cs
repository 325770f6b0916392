using Modules.Coilclash;
using Modules.Currency;
using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Root.ContainerComponentModel;
using UICoreECS;

namespace Coilclash.Game.Tests.arena.states;

/// <summary>
/// One launch of the game with the round state handlers run by hand on an <see cref="Arena"/>, one
/// frame per <see cref="Run"/>: the state cleanup and the five handlers in their gameplay order,
/// then the currency group as the game scene's root builds it (so the handlers get the
/// application's wallets by injection), then a look at the world (<see cref="BeforeEndFrame"/>),
/// then the end-of-frame removals. Screen and level requests are left in the world, so a test sees
/// every request made since the last <see cref="ClearRequests"/>. Over a given data folder the
/// launch is one of a series that share it.
/// </summary>
public sealed class RoundFrame : IDisposable
{
    readonly Arena _arena;
    readonly WalletsProbe _probe = new();

    public RoundFrame(StoragePaths? paths = null)
    {
        var setup = ArenaBuilder.Only(
                new StateCleanupSystem(),
                new OnRestartRoundEnter(),
                new OnNextLevelEnter(),
                new OnGamePlayStateEnter(),
                new OnRoundCompletedEnter(),
                new OnRoundFailedEnter(),
                _probe)
            .Prepare(_ => Container = InstallAppContainer())
            .With(new CurrencyProvider())
            .OneFrame<UIUpdate>();
        _arena = (paths is null ? setup : setup.Over(paths)).Build();
    }

    public EcsWorld World => _arena.World;

    /// <summary>The application container, installed with the wallets' installer as start-up does.</summary>
    public AppContainer Container { get; private set; } = null!;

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
    public Action? BeforeEndFrame
    {
        get => _arena.BeforeEndFrame;
        set => _arena.BeforeEndFrame = value;
    }

    public static AppContainer InstallAppContainer()
    {
        var go = new GameObject("AppContainer");
        go.SetActive(false);
        var container = go.AddComponent<AppContainer>();
        container._soInstallers = [new CurrencyInstaller()];
        container.Init();
        return container;
    }

    public void Start() => _arena.Start();

    public void Run(int frames = 1) => _arena.Run(frames);

    public int Count<TFilter>() where TFilter : EcsFilter => _arena.CountOf<TFilter>();

    public TFilter Filter<TFilter>() where TFilter : EcsFilter => _arena.Filter<TFilter>();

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

    public void Dispose() => _arena.Dispose();

    /// <summary>Receives the injected wallets like any system of the frame.</summary>
    sealed class WalletsProbe : IEcsRunSystem
    {
        WalletsFacade _wallets = null!;

        public WalletsFacade Wallets => _wallets;

        public void Run()
        {
        }
    }
}
