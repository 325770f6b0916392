using Modules.Coilclash.Dragons;

namespace Modules.Coilclash.Location;

/// <summary>
/// Outlines every obstacle green when the player's dragon is long enough to break it and red when
/// it is not, every frame and in every state, so the colours follow the dragon as it grows.
/// </summary>
public sealed class ObstacleOutlineProcessing : IEcsRunSystem
{
    const string OutlineColor = "_OutlineColor";

    static readonly Color _breakable = new(0f, 1f, 0f, 1f);
    static readonly Color _unbreakable = new(1f, 0f, 0f, 1f);

    EcsFilter<Obstacle> _obstacle = null!;
    EcsFilter<DragonHead, PlayerTag> _player = null!;

    public void Run()
    {
        foreach (var p in _player)
        {
            // Body parts less the head, against the threshold a dragon must pass to break through.
            int length = (_player.Get1(p).BodyParts?.Count ?? 0) - 1;
            foreach (var o in _obstacle)
            {
                ref var obstacle = ref _obstacle.Get1(o);
                if (obstacle.ViewMeshRenderers is not { } renderers) continue;
                var color = length >= obstacle.DestroyThreshold ? _breakable : _unbreakable;
                foreach (var renderer in renderers)
                {
                    if (!EngineObject.IsAlive(renderer)) continue;
                    // The renderer's own copies: the template's shared materials serve every obstacle.
                    foreach (var material in renderer.materials) material.SetColor(OutlineColor, color);
                }
            }
        }
    }
}
