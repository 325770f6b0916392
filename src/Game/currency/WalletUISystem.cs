using System.Globalization;
using UICoreECS;

namespace Modules.Currency;

/// <summary>Writes the wallets' balances into their labels in a frame where a balance changed or the screens were refreshed.</summary>
public sealed class WalletUISystem : IEcsRunSystem
{
    EcsFilter<CurrencyChangedSignal> _signal = null!;
    EcsFilter<WalletUIView> _view = null!;
    EcsFilter<UIUpdate> _uiUpdate = null!;
    WalletsFacade _wallets = null!;

    public void Run()
    {
        if (_signal.IsEmpty() && _uiUpdate.IsEmpty()) return;
        foreach (var i in _view)
        {
            var view = _view.Get1(i).View;
            // A label destroyed with its screen keeps its entity until the world goes; skip it.
            if (!EngineObject.IsAlive(view) || view.Text is not { } label || !EngineObject.IsAlive(label)) continue;
            label.text = string.Format(CultureInfo.InvariantCulture, "{0}", _wallets.Get(view.Wallet).Amount);
        }
    }
}
