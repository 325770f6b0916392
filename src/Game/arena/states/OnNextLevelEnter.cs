using Modules.Currency;
using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Progression;
using UICoreECS;

namespace Modules.Coilclash;

/// <summary>
/// Entering the next-level state requests the level of the current number, starts the round's
/// reward from nothing and hides the screens while the level loads; once the level reports that it
/// stands, the tap-to-start screen is asked for.
/// </summary>
public sealed class OnNextLevelEnter : IEcsRunSystem
{
    EcsFilter<NextLevelState, StateEnter> _signal = null!;
    EcsFilter<LevelSpawnedSignal> _levelSpawned = null!;
    EcsFilter<NextLevelState> _nextLevel = null!;
    EcsWorld _world = null!;
    WalletsFacade _wallets = null!;
    bool _warnedNoWallets;

    public void Run()
    {
        if (!_levelSpawned.IsEmpty() && !_nextLevel.IsEmpty()) MainLayerScreens.Show(_world, MainScreens.TTS);
        if (_signal.IsEmpty()) return;

        _world.NewEntity().Get<SpawnLevelSignal>().LevelID = ProgressionInfo.CurrentLevel;
        if (_wallets is null) MissingWallets.Warn(this, ref _warnedNoWallets);
        else _wallets.ClearReward();
        MainLayerScreens.Show(_world, ScreenSwitchSystem.NoScreenID);
        _world.NewEntity().Get<UIUpdate>();
    }
}
