using Modules.Utils;

namespace Modules.Coilclash.Location;

/// <summary>
/// A broken obstacle shrinks away in a puff. It stops being an obstacle at once — it no longer
/// counts, collides or gets outlined, so the level controller places a replacement next frame —
/// and leaves with its scene object once the effect has had its time.
/// </summary>
public sealed class ObstacleVFXProcessing : IEcsRunSystem
{
    const float ShrinkSeconds = 0.2f;
    const float RemoveAfterSeconds = 0.4f;
    static readonly Vector3 _shrunkScale = new(0.04f);

    EcsFilter<Obstacle, ObstaclePlayVFXSignal> _vfxSignal = null!;

    public void Run()
    {
        foreach (var i in _vfxSignal)
        {
            ref var obstacle = ref _vfxSignal.Get1(i);
            if (EngineObject.IsAlive(obstacle.View)) obstacle.View!.ScaleTo(_shrunkScale, ShrinkSeconds);
            if (EngineObject.IsAlive(obstacle.PuffVFX)) obstacle.PuffVFX!.Play();

            var entity = _vfxSignal.GetEntity(i);
            entity.Del<Obstacle>();
            entity.Del<ObstaclePlayVFXSignal>();
            entity.Get<DestroyTag>().DestroyTime = RemoveAfterSeconds;
        }
    }
}
