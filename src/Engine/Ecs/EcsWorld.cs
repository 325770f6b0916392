namespace Coilclash.Engine.Ecs;

/// <summary>
/// Holds entities, their component records (one pool per component type) and the filters over them.
/// Entities are ids with generations; records live in arrays indexed through per-pool sparse maps, so
/// adding, reading, testing and removing a component never searches and never allocates in a steady state.
/// </summary>
public sealed partial class EcsWorld
{
    readonly EcsWorldConfig _config;
    bool _alive = true;

    public EcsWorld(EcsWorldConfig? config = null)
    {
        _config = config ?? new EcsWorldConfig();
        _entities = new EcsEntityData[_config.EntitiesCapacity];
        _componentStride = _config.EntityComponentsCapacity;
        _componentTypes = new int[_config.EntitiesCapacity * _componentStride];
        _freeIds = new int[Math.Max(16, _config.EntitiesCapacity / 4)];
        _pools = new EcsComponentPoolBase?[_config.ComponentPoolsCapacity];
        _poolList = new List<EcsComponentPoolBase>(_config.ComponentPoolsCapacity);
        _filtersByType = new Dictionary<Type, EcsFilter>(_config.FiltersCapacity);
        _filters = new List<EcsFilter>(_config.FiltersCapacity);
    }

    /// <summary>False once <see cref="Destroy"/> has run.</summary>
    public bool IsAlive() => _alive;

    /// <summary>Number of live entities.</summary>
    public int GetEntitiesCount() => _aliveCount;

    /// <summary>
    /// Destroys every live entity, running the reset hooks of all their records, and leaves the world
    /// dead: it makes no more entities or filters. Calling it again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (!_alive)
            return;
        for (var id = 0; id < _usedIds; id++)
        {
            if (_entities[id].Alive)
                DestroyEntity(id, _entities[id].Gen);
        }
        _alive = false;
    }

    void ThrowIfDestroyed()
    {
        if (!_alive)
            throw new InvalidOperationException("This world was destroyed; create a new EcsWorld instead of reusing it.");
    }
}
