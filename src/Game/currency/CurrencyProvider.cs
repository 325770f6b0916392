using Modules.Root.ContainerComponentModel;
using Modules.Root.ECS;

namespace Modules.Currency;

/// <summary>
/// The currency module's entry into the ECS root: the "currency" group with the wallet labels'
/// system. The application's wallets are bound to the new world and shared with every group; a
/// game scene started without the application container gets wallets of its own.
/// </summary>
public sealed class CurrencyProvider : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "currency";

    const int DefaultWalletCount = 3;

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        var systems = new EcsSystems(world, GroupName).Add(new WalletUISystem());

        if (AppContainer.Instance is { } container && container.SafeGetComponent<WalletsFacade>(out var wallets) && wallets is not null)
        {
            wallets.BindWorld(world);
            mainSystems.Inject(wallets, typeof(WalletsFacade));
        }
        else
        {
            mainSystems.Inject(new WalletsFacade(DefaultWalletCount, world), typeof(WalletsFacade));
        }

        endFrame.OneFrame<CurrencyChangedSignal>();
        return systems;
    }
}
