using Modules.LevelSpawner;
using Modules.ViewHub;

namespace Modules.Coilclash.Location.EntityTemplates;

/// <summary>An obstacle: how long a dragon must be to break it, and the parts that show it breaking.</summary>
public sealed class ObstacleTemplate : ViewElement
{
    [SerializeField] internal int _destroyThreshold;
    [SerializeField] internal ParticleSystem? _puffVFX;
    [SerializeField] internal Transform? _view;
    [SerializeField] internal List<MeshRenderer> _viewRenderers = new();

    protected override void OnSpawn(EcsEntity entity, EcsWorld world)
    {
        base.OnSpawn(entity, world);
        ref var obstacle = ref entity.Get<Obstacle>();
        obstacle.DestroyThreshold = _destroyThreshold;
        obstacle.PuffVFX = _puffVFX;
        obstacle.ViewMeshRenderers = _viewRenderers;
        obstacle.View = _view;
        entity.Get<LevelEntityTag>();
    }
}
