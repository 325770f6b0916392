using Modules.EventGroup;
using Modules.LevelSpawner;
using Modules.Progression;
using UICoreECS;

namespace Modules.Coilclash;

/// <summary>
/// Entering the next-level state requests the level of the current number and hides the screens
/// while it loads; once the level reports that it stands, the tap-to-start screen is asked for.
/// </summary>
public sealed class OnNextLevelEnter : IEcsRunSystem
{
    EcsFilter<NextLevelState, StateEnter> _signal = null!;
    EcsFilter<LevelSpawnedSignal> _levelSpawned = null!;
    EcsFilter<NextLevelState> _nextLevel = null!;
    EcsWorld _world = null!;

    public void Run()
    {
        if (!_levelSpawned.IsEmpty() && !_nextLevel.IsEmpty()) ShowScreen((int)MainScreens.TTS);
        if (_signal.IsEmpty()) return;

        _world.NewEntity().Get<SpawnLevelSignal>().LevelID = ProgressionInfo.CurrentLevel;
        // The round reward is cleared here, through the currency module's wallets, once that module is there.
        ShowScreen(ScreenSwitchSystem.NoScreenID);
        _world.NewEntity().Get<UIUpdate>();
    }

    void ShowScreen(int id)
    {
        ref var screen = ref _world.NewEntity().Get<ShowScreenTag>();
        screen.Layer = (int)Layers.MainLayer;
        screen.ID = id;
    }
}
