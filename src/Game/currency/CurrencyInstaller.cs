using Modules.Root.ContainerComponentModel;

namespace Modules.Currency;

/// <summary>Makes the application's wallets, the player's balance loaded from the store, and registers them with the container.</summary>
public sealed class CurrencyInstaller : ASOInstaller
{
    [SerializeField] internal int _totalWallets = 3;

    public override void Install(IContainer container) => container.Bind(new WalletsFacade(_totalWallets));
}
