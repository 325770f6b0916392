using Modules.Currency;
using Modules.EventGroup;
using Modules.Progression;

namespace Modules.Coilclash;

/// <summary>
/// A won round shows the completed screen, pays the round's reward into the player's wallet and
/// moves on to the next level number, stored at once so that quitting from the completed screen
/// never replays a level that was won.
/// </summary>
public sealed class OnRoundCompletedEnter : IEcsRunSystem
{
    EcsFilter<RoundCompletedState, StateEnter> _signal = null!;
    EcsWorld _world = null!;
    WalletsFacade _wallets = null!;
    bool _warnedNoWallets;

    public void Run()
    {
        if (_signal.IsEmpty()) return;
        MainLayerScreens.Show(_world, MainScreens.RoundCompleted);
        // The reward wallet keeps its value for the completed screen; entering the next level empties it.
        if (_wallets is null) MissingWallets.Warn(this, ref _warnedNoWallets);
        else _wallets.TransitRewardToPlayer();
        ProgressionInfo.Advance();
        ProgressionInfo.Save();
    }
}
