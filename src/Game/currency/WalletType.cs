namespace Modules.Currency;

/// <summary>The wallets the game keeps; each value is also the wallet's index and the suffix of its settings key.</summary>
public enum WalletType
{
    Player = 0,
    RoundReward = 1,
    OfflineEarnings = 2,
}
