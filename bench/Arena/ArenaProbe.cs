using Coilclash.Engine;
using Coilclash.Engine.Ecs;
using Modules.Coilclash.Data;
using Modules.Coilclash.Dragons;
using Modules.Coilclash.LevelController;
using Modules.Coilclash.Location;
using Modules.EventGroup;
using Modules.ViewHub;

namespace Coilclash.Bench.Arena;

/// <summary>Looks into the running game's world: whether the level stands, and what is in the arena.</summary>
sealed class ArenaProbe
{
    /// <summary>The body-part list also holds the head, the legs and the tail.</summary>
    const int NonSegmentParts = 3;

    readonly EcsFilter<DragonHead> _dragons;
    readonly EcsFilter<DragonHead, PlayerTag> _player;
    readonly EcsFilter<EnemyTag> _enemies;
    readonly EcsFilter<Wall> _walls;
    readonly EcsFilter<Obstacle>.Exclude<Wall> _obstacles;
    readonly EcsFilter<CurrentLevelConfigs> _level;
    readonly EcsFilter<GamePlayState> _gameplay;
    readonly EcsFilter<DragonBody> _parts;
    readonly EcsFilter<Modules.Coilclash.Goods.Food> _food;
    readonly EcsFilter<Modules.Coilclash.Goods.Bonus> _bonuses;
    readonly EcsFilter<LevelRunTimeData> _round;
    readonly EcsFilter<Modules.Utils.DestroyTag> _dying;

    ArenaProbe(EcsWorld world)
    {
        World = world;
        _dragons = Filter<EcsFilter<DragonHead>>();
        _player = Filter<EcsFilter<DragonHead, PlayerTag>>();
        _enemies = Filter<EcsFilter<EnemyTag>>();
        _walls = Filter<EcsFilter<Wall>>();
        _obstacles = Filter<EcsFilter<Obstacle>.Exclude<Wall>>();
        _level = Filter<EcsFilter<CurrentLevelConfigs>>();
        _gameplay = Filter<EcsFilter<GamePlayState>>();
        _parts = Filter<EcsFilter<DragonBody>>();
        _food = Filter<EcsFilter<Modules.Coilclash.Goods.Food>>();
        _bonuses = Filter<EcsFilter<Modules.Coilclash.Goods.Bonus>>();
        _round = Filter<EcsFilter<LevelRunTimeData>>();
        _dying = Filter<EcsFilter<Modules.Utils.DestroyTag>>();
    }

    /// <summary>Objects waiting for their timed destruction (a broken obstacle, a dead dragon's parts).</summary>
    public int Dying => _dying.GetEntitiesCount();

    /// <summary>
    /// What the arena holds and has made: dragon parts, goods, obstacles, the enemies spawned this
    /// round and the dragons alive. A frame after which none of the first four rose and no dragon
    /// died made no new object: nothing grew, spawned, broke (a broken obstacle is replaced) or died
    /// (a death places an effect and food).
    /// </summary>
    public (int Parts, int Goods, int Obstacles, int Enemies, int Dragons) Made()
        => (_parts.GetEntitiesCount(), _food.GetEntitiesCount() + _bonuses.GetEntitiesCount(), _obstacles.GetEntitiesCount(),
            _round.IsEmpty() ? 0 : _round.Get1(0).SpawnedEnemiesCount, _dragons.GetEntitiesCount());

    public EcsWorld World { get; }

    public bool Playing => !_gameplay.IsEmpty();

    TFilter Filter<TFilter>() where TFilter : EcsFilter => (TFilter)World.GetFilter(typeof(TFilter));

    /// <summary>The world of the game scene, reached through any object the arena has spawned; null before the first one.</summary>
    public static ArenaProbe? Find()
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            if (root.GetComponentInChildren<EntityRef>() is { } reference && reference.Entity.Owner is { } world) return new ArenaProbe(world);
        }
        return null;
    }

    /// <summary>The ring, the obstacles, the player and every enemy are there, every dragon at its full start length.</summary>
    public bool LevelStands()
    {
        if (_level.IsEmpty() || _player.IsEmpty()) return false;
        ref var configs = ref _level.Get1(0);
        if (_walls.GetEntitiesCount() < GameConstants.WALLS_COUNT) return false;
        if (_obstacles.GetEntitiesCount() < configs.GroundConfig.ObstaclesCount) return false;
        if (_enemies.GetEntitiesCount() < configs.LocationConfig.EnemiesCount) return false;
        foreach (var i in _dragons)
        {
            ref var head = ref _dragons.Get1(i);
            if ((head.BodyParts?.Count ?? 0) < head.StartBodyCount + NonSegmentParts) return false;
        }
        return true;
    }

    /// <summary>
    /// Shields every dragon with no timer (a bonus whose timer is not running never runs out), so
    /// that the arena keeps its dragons at full length instead of measuring a round of constant
    /// deaths and respawns. A touched part judges by its own copy of its owner's record, so every
    /// part already made is shielded too; parts made later copy the shielded head.
    /// </summary>
    public void ShieldDragons()
    {
        foreach (var i in _dragons)
        {
            ref var head = ref _dragons.Get1(i);
            head.IsShieldActive = true;
            head.ShieldBonusTimer = 0f;
        }
        foreach (var i in _parts) _parts.Get1(i).Head.IsShieldActive = true;
    }

    /// <summary>Shields the player's dragon alone the same way, so that one round is timed to its end while the enemies live and die as ever.</summary>
    public void ShieldPlayer()
    {
        int playerId = int.MinValue;
        foreach (var i in _player)
        {
            ref var head = ref _player.Get1(i);
            head.IsShieldActive = true;
            head.ShieldBonusTimer = 0f;
            playerId = head.HeadID;
        }
        foreach (var i in _parts)
        {
            ref var part = ref _parts.Get1(i);
            if (part.HeadID == playerId) part.Head.IsShieldActive = true;
        }
    }

    public (int Dragons, int Segments, int Colliders) Count()
    {
        int segments = 0;
        foreach (var i in _dragons) segments += Math.Max(0, (_dragons.Get1(i).BodyParts?.Count ?? 0) - NonSegmentParts);
        int colliders = 0;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            foreach (var collider in root.GetComponentsInChildren<Collider>()) if (collider.enabled) colliders++;
        }
        return (_dragons.GetEntitiesCount(), segments, colliders);
    }
}
