using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Dragons.EntityTemplates;

/// <summary>A part of a dragon's body behind the head: the legs, a segment or the tail.</summary>
public sealed class DragonBodyTemplate : ViewElement
{
    [SerializeField] internal List<MeshRenderer> _viewRenderers = new();

    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        entity.Get<LevelEntityTag>();
        // The spawner usually puts the part's record on first (the owner and its snapshot); the
        // renderers are the template's to give.
        entity.Get<DragonBody>().ViewRenderers = _viewRenderers;
    }
}
