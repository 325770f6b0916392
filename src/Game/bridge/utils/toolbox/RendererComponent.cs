using Modules.ViewHub;

namespace Modules.Toolbox;

/// <summary>Gives the entity a <see cref="RendererRef"/> to this view's renderer.</summary>
public sealed class RendererComponent : ViewComponent
{
    [SerializeField] internal MeshRenderer? _renderer;

    public override void EntityInit(EcsEntity ecsEntity, EcsWorld ecsWorld, bool parentOnScene)
        => ecsEntity.Get<RendererRef>().Ref = _renderer!;
}
