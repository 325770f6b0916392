/*
 * Checks how wallets reach the ECS world, both from the application's container and without one.
 * BuildAndInit puts the currency group, a reader system and the end-of-frame group under one root
 * and initialises them; the tests then look at the wallets the reader received and count change
 * signals in the world. Any container or stored balance has to be in place before that call. The
 * last two tests leave the group out and check the installer and the startup scene.
 */
using Coilclash.Content;
using Coilclash.Game.Tests.arena.states;
using Modules.Currency;
using Modules.Root.ContainerComponentModel;

namespace Coilclash.Game.Tests.currency;

public class CurrencyProviderTests : IDisposable
{
    readonly TestGame _game = new();
    readonly EcsWorld _world = new();
    readonly EcsSystems _main;
    readonly EcsSystems _endFrame;
    readonly WalletsReader _reader = new();

    public CurrencyProviderTests()
    {
        _main = new EcsSystems(_world);
        _endFrame = new EcsSystems(_world, "EndFrame");
    }

    public void Dispose() => _game.Dispose();

    sealed class WalletsReader : IEcsRunSystem
    {
        /// <summary>
        /// Stays null until Init injects the instance shared among the systems, so Wallets can be
        /// read only after BuildAndInit.
        /// </summary>
        WalletsFacade? _wallets = null;

        public WalletsFacade? Wallets => _wallets;

        public void Run() { }
    }

    /// <summary>
    /// A signal in this world is the proof that a wallet is bound to it.
    /// </summary>
    int Signals() => _world.GetFilter(typeof(EcsFilter<CurrencyChangedSignal>)).GetEntitiesCount();

    /// <summary>Builds the currency group into a root group beside a system that reads the shared wallets.</summary>
    EcsSystems BuildAndInit()
    {
        var group = new CurrencyProvider().GetSystems(_world, _endFrame, _main);
        // The end-of-frame group goes last, so a signal is still there for the systems before it
        // and is removed within the same Run.
        _main.Add(group).Add(_reader).Add(_endFrame).Init();
        return group;
    }

    [Fact]
    public void The_group_Should_hold_the_label_system_and_register_the_change_signal_as_one_frame()
    {
        RoundFrame.InstallAppContainer();

        var group = BuildAndInit();

        Assert.Equal("currency", group.Name);
        Assert.IsType<WalletUISystem>(Assert.Single(group.GetAllSystems()));
        var removal = Assert.Single(_endFrame.GetAllSystems()).GetType();
        // The removal system's type argument names the component it clears.
        Assert.Equal([typeof(CurrencyChangedSignal)], removal.GetGenericArguments());

        // The change raises one signal at once, and a single Run takes it away again.
        _reader.Wallets!.Player.Amount = 4;
        Assert.Equal(1, Signals());
        _main.Run();
        Assert.Equal(0, Signals());
    }

    [Fact]
    public void The_application_s_wallets_Should_be_bound_to_the_world_and_shared_with_every_group()
    {
        var container = RoundFrame.InstallAppContainer();
        var application = container.Component<WalletsFacade>();

        BuildAndInit();

        Assert.Same(application, _reader.Wallets);
        application.AddRoundReward(3);
        Assert.Equal(1, Signals());
    }

    public static TheoryData<string> MissingWallets => ["no container", "a container without wallets", "a destroyed container"];

    [Theory]
    [MemberData(nameof(MissingWallets))]
    public void Without_the_application_s_wallets_the_scene_Should_get_three_of_its_own_bound_to_its_world(string situation)
    {
        // 17 must come back as the player's balance, while the 5 stored under the second key must
        // not show up in the round reward, which starts at 0.
        PlayerPrefs.SetInt("c_wallet_0", 17);
        PlayerPrefs.SetInt("c_wallet_1", 5);
        AppContainer? container = null;
        if (situation != "no container")
        {
            var go = new GameObject("AppContainer");
            // On an inactive object Awake does not run when the component is added, so the
            // installers can be set before Init is called by hand.
            go.SetActive(false);
            container = go.AddComponent<AppContainer>();
            // Only the container about to be destroyed is given wallets; the other one stays
            // without them.
            if (situation == "a destroyed container") container._soInstallers = [new CurrencyInstaller()];
            container.Init();
            if (situation == "a destroyed container") EngineObject.DestroyImmediate(go);
        }

        BuildAndInit();

        var wallets = _reader.Wallets!;
        Assert.Equal(3, wallets.Wallets.Length);
        Assert.Equal(17, wallets.Player.Amount);
        Assert.Equal(0, wallets.RoundReward.Amount);
        // The reward is already 0, yet clearing it still has to raise a signal in this world.
        wallets.ClearReward();
        Assert.Equal(1, Signals());
        if (situation == "a destroyed container") Assert.Null(AppContainer.Instance);
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData(5, 5)]
    public void The_installer_Should_bind_wallets_of_its_count_with_the_player_s_balance_loaded(int? total, int expected)
    {
        PlayerPrefs.SetInt("c_wallet_0", 60);
        var installer = new CurrencyInstaller();
        // With null the installer keeps its own default, which must make 3 wallets.
        if (total is { } count) installer._totalWallets = count;
        var container = new Container();

        installer.Install(container);

        var wallets = container.Component<WalletsFacade>();
        Assert.Equal(expected, wallets.Wallets.Length);
        Assert.Equal(60, wallets.Player.Amount);
    }

    [Fact]
    public void The_startup_scene_Should_leave_the_wallets_in_the_application_container_with_the_stored_balance()
    {
        PlayerPrefs.SetInt("c_wallet_0", 250);
        GameSession.On(_game.Context).Boot();

        // Booting takes some frames, so this waits until the container holds wallets, for 30
        // frames at most.
        Assert.True(_game.RunUntil(() => AppContainer.Instance is { } c && c.SafeGetComponent<WalletsFacade>(out _), maxFrames: 30));

        AppContainer.Instance!.SafeGetComponent<WalletsFacade>(out var wallets);
        Assert.Equal(250, wallets.Player.Amount);
    }
}
