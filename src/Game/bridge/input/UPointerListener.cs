using Modules.ViewHub;

namespace Modules.UserInput;

/// <summary>
/// Reports a press on its spawned object to the object's entity: the user-interface event system
/// calls it on pointer down, and it marks the entity with <see cref="PointerDown"/> for the frame.
/// </summary>
public sealed class UPointerListener : ViewComponent, IPointerDownHandler
{
    EcsEntity _entity;

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene) => _entity = ecsEntity;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A listener never spawned, or whose entity has gone, has nobody to tell.
        if (!_entity.IsAlive()) return;
        _entity.Get<PointerDown>();
    }
}
