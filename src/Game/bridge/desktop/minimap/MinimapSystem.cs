/*
 * Walks the round's entities once per run and passes their world positions to the UIMinimap
 * widget, which owns a fixed pool of dots. Begin must come first because the Place calls scale by
 * the radius it stores, and End comes last to show as many dots of each kind as were counted here.
 */
using Modules.Coilclash.Dragons;
using Modules.Coilclash.Goods;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.ViewHub;

namespace Modules.DesktopControls;

/// <summary>
/// Puts the round on the minimap every frame, after everything has moved: the player's dragon, the
/// other dragons, the bonuses still lying in the arena and the large obstacles, scaled to the
/// level's wall ring. Nothing is read while the map is off or its screen is hidden.
/// </summary>
public sealed class MinimapSystem : IEcsRunSystem
{
    EcsFilter<Minimap> _minimap = null!;
    EcsFilter<LevelRunTimeData> _level = null!;
    EcsFilter<DragonHead, PlayerTag> _player = null!;
    EcsFilter<DragonHead>.Exclude<PlayerTag> _enemies = null!;
    EcsFilter<Bonus, UnityView>.Exclude<PlayGoodsEffectTag> _bonuses = null!;
    EcsFilter<Obstacle, UnityView>.Exclude<Wall> _obstacles = null!;

    public void Run()
    {
        if (_minimap.IsEmpty() || _level.IsEmpty()) return;
        var map = _minimap.Get1(0).View;
        if (!EngineObject.IsAlive(map) || !map!.isActiveAndEnabled || !map.Shown) return;
        map.Begin(_level.Get1(0).WallMaxSpawnRadius);

        bool alive = false;
        foreach (var i in _player)
        {
            ref var head = ref _player.Get1(i);
            if (!EngineObject.IsAlive(head.HeadTransform)) continue;
            // A missing body list counts as length 0, which gives the smallest dot: 6 + 4 = 10 map
            // units with the default sizes.
            map.PlacePlayer(head.HeadTransform.position, head.BodyParts?.Count ?? 0, head.DragonNameColor, alive: true);
            alive = true;
        }
        // With no living head the player's dot is hidden, and the default position and colour go
        // unread.
        if (!alive) map.PlacePlayer(default, 0, default, alive: false);

        int dragons = 0;
        foreach (var i in _enemies)
        {
            if (dragons >= map.DragonCapacity) break;
            ref var head = ref _enemies.Get1(i);
            if (!EngineObject.IsAlive(head.HeadTransform)) continue;
            // The index advances only for a placed dragon, since End shows the first dots without
            // gaps: if the second of three heads is gone, the others take dots 0 and 1.
            map.PlaceDragon(dragons++, head.HeadTransform.position, head.BodyParts?.Count ?? 0, head.DragonNameColor);
        }

        int bonuses = 0;
        foreach (var i in _bonuses)
        {
            if (bonuses >= map.BonusCapacity) break;
            var view = _bonuses.Get2(i).Transform;
            if (!EngineObject.IsAlive(view)) continue;
            map.PlaceBonus(bonuses++, view.position, _bonuses.Get1(i).BonusApplyer);
        }

        int obstacles = 0;
        foreach (var i in _obstacles)
        {
            if (obstacles >= map.ObstacleCapacity) break;
            int threshold = _obstacles.Get1(i).DestroyThreshold;
            var view = _obstacles.Get2(i).Transform;
            // Skipped obstacles use up no dot, so small ones cannot crowd out large ones.
            if (threshold < map.LargeObstacle || !EngineObject.IsAlive(view)) continue;
            map.PlaceObstacle(obstacles++, view.position, threshold);
        }
        // Needed even when all counts are zero, because it switches off dots left from the
        // previous frame.
        map.End(dragons, bonuses, obstacles);
    }
}
