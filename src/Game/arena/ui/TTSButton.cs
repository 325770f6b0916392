using Modules.EventGroup;
using UICoreECS;

namespace Modules.Coilclash.UI;

/// <summary>The tap-to-start area: a press starts the round, whatever state the game is in.</summary>
public sealed class TTSButton : AUIEntity, IPointerDownHandler
{
    EcsWorld? _world;

    public override void Init(EcsWorld world, EcsEntity screen) => _world = world;

    public void OnPointerDown(PointerEventData eventData)
    {
        // Before its screen is set up, or once the world is gone with its ECS root, there is nothing to start.
        if (_world is null || !_world.IsAlive()) return;
        StateFactory.CreateState<GamePlayState>(_world);
    }
}
