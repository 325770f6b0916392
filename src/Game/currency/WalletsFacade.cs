namespace Modules.Currency;

/// <summary>
/// The game's wallets, indexed by <see cref="WalletType"/>. The player's balance is read back from
/// the settings store when the facade is made; the round reward and the offline earnings start
/// at 0 on every launch.
/// </summary>
public sealed class WalletsFacade
{
    public Wallet[] Wallets;

    public WalletsFacade(int amount, EcsWorld world) : this(amount) => BindWorld(world);

    public WalletsFacade(int amount)
    {
        Wallets = new Wallet[amount];
        for (int i = 0; i < amount; i++)
        {
            Wallets[i] = new Wallet(i);
            if (i != (int)WalletType.RoundReward && i != (int)WalletType.OfflineEarnings) Wallets[i].Load();
        }
    }

    public Wallet Player => Wallets[(int)WalletType.Player];

    public Wallet RoundReward => Wallets[(int)WalletType.RoundReward];

    public Wallet OfflineEarnings => Wallets[(int)WalletType.OfflineEarnings];

    /// <summary>Announces every wallet's changes in <paramref name="world"/> from now on.</summary>
    public void BindWorld(EcsWorld world)
    {
        foreach (var wallet in Wallets) wallet.SetWorld(world);
    }

    public Wallet Get(WalletType type)
    {
        int index = (int)type;
        if ((uint)index >= (uint)Wallets.Length)
            throw new ArgumentOutOfRangeException(nameof(type), type, $"There are {Wallets.Length} wallets; the facade was made with too few for {type}.");
        return Wallets[index];
    }

    public void Save()
    {
        foreach (var wallet in Wallets) wallet.Save();
    }

    public void Load()
    {
        foreach (var wallet in Wallets) wallet.Load();
    }

    public void AddRoundReward(int amount) => RoundReward.Amount = amount + RoundReward.Amount;

    /// <summary>Empties the offline earnings into the player's wallet.</summary>
    public void ConsumeOfflineEarnings() => OfflineEarnings.TransitAll(Player);

    /// <summary>Pays the round reward into the player's wallet; the reward keeps its value until <see cref="ClearReward"/>.</summary>
    public void TransitRewardToPlayer() => Player.Amount = Player.Amount + RoundReward.Amount;

    public void ClearReward() => RoundReward.Amount = 0;
}
