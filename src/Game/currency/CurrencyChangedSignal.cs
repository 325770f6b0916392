namespace Modules.Currency;

/// <summary>Alone on an entity: a wallet's balance was set in this frame. Removed at the end of the frame.</summary>
public struct CurrencyChangedSignal { }
