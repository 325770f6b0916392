using UICoreECS;

namespace Modules.Currency;

/// <summary>A text label on a screen that shows the balance of one wallet.</summary>
public sealed class WalletUI : AUIEntity
{
    /// <summary>The wallet whose balance is shown.</summary>
    [SerializeField] internal WalletType Wallet;

    [SerializeField] internal Text? Text;

    /// <summary>Registers the label with the world; the screen's own entity is not needed.</summary>
    public override void Init(EcsWorld world, EcsEntity screen) => world.NewEntity().Get<WalletUIView>().View = this;
}
