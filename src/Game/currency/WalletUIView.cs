namespace Modules.Currency;

/// <summary>Ties an entity to a wallet text element on a screen.</summary>
public struct WalletUIView
{
    public WalletUI View;
}
