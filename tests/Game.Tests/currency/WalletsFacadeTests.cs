/*
 * Checks the facade that holds the player, round reward and offline earnings wallets, with ids 0,
 * 1 and 2. The tests compare the balances in memory with the stored keys, because the two can
 * differ: a new facade loads the player's balance alone. Tests open their own game, while the
 * relaunch test starts two launches over one temporary folder so that the second reads what the
 * first stored.
 */
using Coilclash.Game.Tests.levels;
using Modules.Currency;

namespace Coilclash.Game.Tests.currency;

public class WalletsFacadeTests : IDisposable
{
    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Built from the same folder on each call, so successive launches in one test share their
    /// storage.
    /// </summary>
    StoragePaths Paths => StoragePaths.ForDirectory(_folder.Path);

    static int Signals(EcsWorld world) => world.GetFilter(typeof(EcsFilter<CurrencyChangedSignal>)).GetEntitiesCount();

    /// <summary>
    /// Writes the keys directly, past the wallets, so a facade that already exists keeps its
    /// balances until it loads.
    /// </summary>
    static void Store(int player, int reward, int offline)
    {
        PlayerPrefs.SetInt("c_wallet_0", player);
        PlayerPrefs.SetInt("c_wallet_1", reward);
        PlayerPrefs.SetInt("c_wallet_2", offline);
    }

    static (int Player, int Reward, int Offline) Balances(WalletsFacade wallets)
        => (wallets.Player.Amount, wallets.RoundReward.Amount, wallets.OfflineEarnings.Amount);

    /// <summary>
    /// A row holds a name for the failure message, the operation and the expected player, reward
    /// and offline balances. Paying the reward does not empty it, so paying twice gives 10 + 4 + 4
    /// = 18 with 4 left. Consuming offline earnings does empty them, so a second call adds 0 and
    /// the player stays at 10 + 6 = 16.
    /// </summary>
    public static TheoryData<string, Action<WalletsFacade>, int, int, int> Operations => new()
    {
        // Each starts from a player balance of 10, a round reward of 4 and offline earnings of 6.
        { "reward added", w => w.AddRoundReward(5), 10, 9, 6 },
        { "reward added twice", w => { w.AddRoundReward(5); w.AddRoundReward(1); }, 10, 10, 6 },
        { "reward paid", w => w.TransitRewardToPlayer(), 14, 4, 6 },
        { "reward paid twice", w => { w.TransitRewardToPlayer(); w.TransitRewardToPlayer(); }, 18, 4, 6 },
        { "reward cleared, then paid", w => { w.ClearReward(); w.TransitRewardToPlayer(); }, 10, 0, 6 },
        { "offline earnings consumed", w => w.ConsumeOfflineEarnings(), 16, 4, 0 },
        { "offline earnings consumed twice", w => { w.ConsumeOfflineEarnings(); w.ConsumeOfflineEarnings(); }, 16, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_Should_leave_the_balances_in_memory_and_in_the_store(string operation, Action<WalletsFacade> act, int player, int reward, int offline)
    {
        using var game = new TestGame();
        // The argument is the number of wallets. No world is bound, so the operations must work
        // without one.
        var wallets = new WalletsFacade(3);
        wallets.Player.Amount = 10;
        wallets.RoundReward.Amount = 4;
        wallets.OfflineEarnings.Amount = 6;

        act(wallets);

        Assert.True((player, reward, offline) == Balances(wallets), $"{operation}: expected {(player, reward, offline)}, got {Balances(wallets)}");
        // The default of -1 tells a missing key from a stored 0, which some rows expect.
        Assert.Equal(player, PlayerPrefs.GetInt("c_wallet_0", -1));
        Assert.Equal(reward, PlayerPrefs.GetInt("c_wallet_1", -1));
        Assert.Equal(offline, PlayerPrefs.GetInt("c_wallet_2", -1));
    }

    [Fact]
    public void A_new_facade_Should_load_only_the_player_s_balance_and_Load_should_read_them_all()
    {
        using var game = new TestGame();
        Store(player: 15, reward: 40, offline: 9);

        var wallets = new WalletsFacade(3, new EcsWorld());
        // The store holds 40 and 9 for the other two wallets, yet they start at 0 until Load is
        // called.
        Assert.Equal((15, 0, 0), Balances(wallets));

        wallets.Load();
        Assert.Equal((15, 40, 9), Balances(wallets));
    }

    [Fact]
    public void The_player_s_balance_Should_outlast_a_relaunch_and_the_round_s_wallets_should_start_empty()
    {
        // The block disposes the first launch before the second one starts on the same folder.
        using (var first = new LevelsLaunch(Paths))
        {
            var wallets = new WalletsFacade(3);
            wallets.AddRoundReward(25);
            wallets.TransitRewardToPlayer();
            wallets.OfflineEarnings.Amount = 8;
        }

        using var second = new LevelsLaunch(Paths);
        var relaunched = new WalletsFacade(3);
        // The reward and offline wallets are empty because they were not loaded, not because the
        // store was cleared: the next lines still find 25 and 8 there. The reward key keeps its 25
        // because paying it out does not reset it.
        Assert.Equal((25, 0, 0), Balances(relaunched));
        Assert.Equal(25, PlayerPrefs.GetInt("c_wallet_1", -1));
        Assert.Equal(8, PlayerPrefs.GetInt("c_wallet_2", -1));
    }

    [Fact]
    public void Save_Should_write_every_wallet_s_balance_even_one_only_loaded()
    {
        using var game = new TestGame();
        Store(player: 3, reward: 2, offline: 1);
        var wallets = new WalletsFacade(3);
        // Emptying the store after the facade has loaded means that whatever is found below was
        // written by Save.
        PlayerPrefs.DeleteAll();

        wallets.Save();

        Assert.Equal(3, PlayerPrefs.GetInt("c_wallet_0", -1));
        // The 2 seeded for the reward was never loaded, so Save writes the 0 held in memory.
        Assert.Equal(0, PlayerPrefs.GetInt("c_wallet_1", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("c_wallet_2", -1));
    }

    [Fact]
    public void Get_Should_answer_the_wallet_of_each_type_and_refuse_a_type_the_facade_lacks()
    {
        using var game = new TestGame();
        var wallets = new WalletsFacade(3);

        Assert.Same(wallets.Player, wallets.Get(WalletType.Player));
        Assert.Same(wallets.RoundReward, wallets.Get(WalletType.RoundReward));
        Assert.Same(wallets.OfflineEarnings, wallets.Get(WalletType.OfflineEarnings));
        Assert.Equal([0, 1, 2], wallets.Wallets.Select(w => w.ID));

        // A facade of one wallet has index 0 alone, so RoundReward, index 1, is out of range, as
        // is -1 on the full facade.
        var small = new WalletsFacade(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => small.Get(WalletType.RoundReward));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallets.Get((WalletType)(-1)));
    }

    [Fact]
    public void Binding_a_world_Should_announce_later_changes_there_and_only_in_the_last_world_bound()
    {
        using var game = new TestGame();
        var wallets = new WalletsFacade(3);
        var first = new EcsWorld();
        var second = new EcsWorld();

        // Made before a world is bound, this change is not announced later in either world.
        wallets.AddRoundReward(1);
        wallets.BindWorld(first);
        wallets.AddRoundReward(1);
        wallets.BindWorld(second);
        wallets.ConsumeOfflineEarnings();

        Assert.Equal(1, Signals(first));
        // Consuming earnings of 0 still writes both the player and the offline wallet, and a write
        // of an unchanged amount is announced too, hence two signals.
        Assert.Equal(2, Signals(second));
    }
}
