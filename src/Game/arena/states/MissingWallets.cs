namespace Modules.Coilclash;

/// <summary>
/// What a round handler does when the ECS root was built without the currency group, which shares
/// the wallets: the round goes on and the level number is still stored, only the reward is not
/// settled; the handler says so once.
/// </summary>
static class MissingWallets
{
    public static void Warn(IEcsSystem handler, ref bool warned)
    {
        if (warned) return;
        warned = true;
        Debug.LogWarning($"{handler.GetType().Name}: no WalletsFacade was given to the arena, so the round reward is not settled. " +
            "Add the currency provider to the ECS root's providers of the game scene.");
    }
}
