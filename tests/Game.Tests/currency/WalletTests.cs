/*
 * Checks single wallets against the preference store and an entity world. Each test builds wallets
 * over a fresh game and world, writes an amount or calls Load or TransitAll, and then compares the
 * amount in memory, the integer stored under "c_wallet_" plus the index, and the number of
 * CurrencyChangedSignal entities. No systems run here, so nothing clears the signals and a count
 * is the total since the test began.
 */
using Modules.Currency;

namespace Coilclash.Game.Tests.currency;

public class WalletTests : IDisposable
{
    readonly TestGame _game = new();
    readonly EcsWorld _world = new();

    public void Dispose() => _game.Dispose();

    int Signals() => _world.GetFilter(typeof(EcsFilter<CurrencyChangedSignal>)).GetEntitiesCount();

    [Theory]
    [InlineData(0, "c_wallet_0")]
    [InlineData(1, "c_wallet_1")]
    [InlineData(2, "c_wallet_2")]
    [InlineData(12, "c_wallet_12")]
    public void Setting_the_amount_Should_store_it_under_the_prefix_and_index_and_announce_it_once(int id, string key)
    {
        var wallet = new Wallet(_world, id);

        wallet.Amount = 35;

        Assert.Equal(id, wallet.ID);
        Assert.Equal(35, wallet.Amount);
        // The default of -1 differs from the expected 35, so a missing key cannot pass for a
        // stored amount.
        Assert.Equal(35, PlayerPrefs.GetInt(key, -1));
        // Reading the file straight after the write shows that setting the amount also saves to
        // disk, with no separate save call.
        Assert.Contains(key, File.ReadAllText(_game.Paths.SettingsFile));
        Assert.Equal(1, Signals());
    }

    [Fact]
    public void Each_write_Should_announce_a_change_of_its_own_even_to_the_same_value()
    {
        var wallet = new Wallet(_world, 0);

        wallet.Amount = 3;
        wallet.Amount = 3;
        wallet.Amount = -4;

        // Writes of 3, 3 and -4 give three signals: the setter does not compare with the old
        // value, and it keeps a negative amount as it is.
        Assert.Equal(3, Signals());
        Assert.Equal(-4, PlayerPrefs.GetInt("c_wallet_0", 0));
    }

    [Fact]
    public void A_wallet_without_a_world_Should_store_its_amount_and_announce_nothing_until_it_gets_one()
    {
        // With this constructor the single number is the index, not an amount, so the key is
        // "c_wallet_1".
        var wallet = new Wallet(1);

        wallet.Amount = 9;
        Assert.Equal(9, PlayerPrefs.GetInt("c_wallet_1", 0));
        Assert.Equal(0, Signals());

        wallet.SetWorld(_world);
        wallet.Amount = 10;
        // The write of 10 is the one counted; the earlier 9 is not announced late once a world is
        // set.
        Assert.Equal(1, Signals());
    }

    [Fact]
    public void A_wallet_whose_world_has_ended_Should_still_store_its_amount()
    {
        var wallet = new Wallet(_world, 0);
        // The wallet still refers to this world, so the write below must get past a dead world
        // without throwing.
        _world.Destroy();

        wallet.Amount = 21;

        Assert.Equal(21, wallet.Amount);
        Assert.Equal(21, PlayerPrefs.GetInt("c_wallet_0", 0));
    }

    [Fact]
    public void TransitAll_Should_move_the_whole_balance_and_store_and_announce_both_wallets()
    {
        var source = new Wallet(_world, 2);
        var target = new Wallet(_world, 0);
        // Seeding the store directly and then loading raises no signals, so the two counted at the
        // end come from the transfer: 7 + 5 = 12 written to the target and 0 to the source.
        PlayerPrefs.SetInt("c_wallet_2", 5);
        PlayerPrefs.SetInt("c_wallet_0", 7);
        source.Load();
        target.Load();

        source.TransitAll(target);

        Assert.Equal(12, target.Amount);
        Assert.Equal(0, source.Amount);
        Assert.Equal(12, PlayerPrefs.GetInt("c_wallet_0", -1));
        Assert.Equal(0, PlayerPrefs.GetInt("c_wallet_2", -1));
        Assert.Equal(2, Signals());
    }

    [Fact]
    public void Load_Should_read_the_stored_amount_or_0_and_neither_announce_nor_store()
    {
        var stored = new Wallet(_world, 0);
        var absent = new Wallet(_world, 1);
        stored.Amount = 13;
        var before = File.ReadAllText(_game.Paths.SettingsFile);
        // This changes the stored value but not yet the file, which is why the file text can still
        // equal the copy taken above.
        PlayerPrefs.SetInt("c_wallet_0", 40);

        stored.Load();
        absent.Load();

        Assert.Equal(40, stored.Amount);
        Assert.Equal(0, absent.Amount);
        // The one signal comes from writing 13; the two loads add none.
        Assert.Equal(1, Signals());
        Assert.False(PlayerPrefs.HasKey("c_wallet_1"));
        Assert.Equal(before, File.ReadAllText(_game.Paths.SettingsFile));
    }
}
