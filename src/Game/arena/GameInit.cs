using Modules.EventGroup;
using Modules.Progression;
using UICoreECS;

namespace Modules.Coilclash;

/// <summary>Starts the first round: reads the saved level number, enters the next-level state and asks for the tap-to-start screen.</summary>
public sealed class GameInit : IEcsInitSystem
{
    EcsWorld _world = null!;

    public void Init()
    {
        ProgressionInfo.Load();
        StateFactory.CreateState<NextLevelState>(_world);
        ref var screen = ref _world.NewEntity().Get<ShowScreenTag>();
        screen.Layer = (int)Layers.MainLayer;
        screen.ID = (int)MainScreens.TTS;
    }
}
