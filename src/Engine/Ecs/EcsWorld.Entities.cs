namespace Coilclash.Engine.Ecs;

// Entity ids, generations and each entity's list of component types.
public sealed partial class EcsWorld
{
    EcsEntityData[] _entities;
    int _usedIds;
    int[] _freeIds;
    int _freeIdCount;
    int _aliveCount;
    int _emptyCount;

    // Component type indices of entity id live at [id * _componentStride, id * _componentStride + count):
    // one flat array for all entities, so recycling an id or creating one allocates nothing.
    int[] _componentTypes;
    int _componentStride;

    /// <summary>Entities created and still left without any component (kept as a counter for the debug check).</summary>
    internal int EmptyEntitiesCount => _emptyCount;

    /// <summary>Ids handed out so far; every id below it has entity data.</summary>
    internal int UsedIds => _usedIds;

    internal int EntitiesCapacity => _entities.Length;

    /// <summary>A new entity without components; its id is a recycled one when there is one.</summary>
    public EcsEntity NewEntity()
    {
        ThrowIfDestroyed();
        int id;
        if (_freeIdCount > 0)
        {
            id = _freeIds[--_freeIdCount];
        }
        else
        {
            if (_usedIds == _entities.Length)
                GrowEntities();
            id = _usedIds++;
            _entities[id].Gen = 1;
        }
        ref var data = ref _entities[id];
        data.Alive = true;
        data.ComponentsCount = 0;
        _aliveCount++;
        _emptyCount++;
        return new EcsEntity(this, id, data.Gen);
    }

    internal bool IsEntityCurrent(int id, ushort gen)
    {
        ref var data = ref _entities[id];
        return data.Alive && data.Gen == gen;
    }

    internal bool IsEntityAlive(int id) => _entities[id].Alive;

    internal ushort GenOf(int id) => _entities[id].Gen;

    internal EcsEntity HandleOf(int id) => new(this, id, _entities[id].Gen);

    internal int GetComponentsCount(int id, ushort gen) => IsEntityCurrent(id, gen) ? _entities[id].ComponentsCount : 0;

    internal void DestroyEntity(int id, ushort gen)
    {
        if (!IsEntityCurrent(id, gen))
            return;
        if (_entities[id].ComponentsCount == 0)
            _emptyCount--;
        // Not alive any more from here on: filters stop matching it while its components go one by
        // one, and the handle is already stale for anything a reset hook might do with it.
        _entities[id].Alive = false;
        int count;
        while ((count = _entities[id].ComponentsCount) > 0)
        {
            var typeIndex = _componentTypes[id * _componentStride + count - 1];
            RemoveComponent(_pools[typeIndex]!, id);
        }
        RecycleEntity(id);
    }

    /// <summary>Retires the entity of <paramref name="id"/>: a new generation makes every handle to it stale.</summary>
    void RecycleEntity(int id)
    {
        ref var data = ref _entities[id];
        data.Alive = false;
        data.ComponentsCount = 0;
        // Generation 0 belongs to the null handle, so the wrap skips it.
        data.Gen = data.Gen == ushort.MaxValue ? (ushort)1 : (ushort)(data.Gen + 1);
        if (_freeIdCount == _freeIds.Length)
            Array.Resize(ref _freeIds, _freeIdCount * 2);
        _freeIds[_freeIdCount++] = id;
        _aliveCount--;
    }

    void AddComponentType(int id, int typeIndex)
    {
        var count = _entities[id].ComponentsCount;
        if (count == _componentStride)
            GrowComponentStride();
        _componentTypes[id * _componentStride + count] = typeIndex;
        _entities[id].ComponentsCount = count + 1;
    }

    void RemoveComponentType(int id, int typeIndex)
    {
        var start = id * _componentStride;
        var last = start + _entities[id].ComponentsCount - 1;
        // Searched from the end: destruction removes the last one, so it is found at once.
        for (var i = last; i >= start; i--)
        {
            if (_componentTypes[i] != typeIndex)
                continue;
            _componentTypes[i] = _componentTypes[last];
            _entities[id].ComponentsCount--;
            return;
        }
    }

    void GrowEntities()
    {
        var capacity = _entities.Length * 2;
        Array.Resize(ref _entities, capacity);
        Array.Resize(ref _componentTypes, capacity * _componentStride);
        foreach (var pool in _poolList)
            pool.ResizeEntities(capacity);
        foreach (var filter in _filters)
            filter.ResizeEntities(capacity);
    }

    /// <summary>An entity has more component types than any before it: every entity gets a longer row.</summary>
    void GrowComponentStride()
    {
        var stride = _componentStride * 2;
        var types = new int[_entities.Length * stride];
        for (var id = 0; id < _usedIds; id++)
            Array.Copy(_componentTypes, id * _componentStride, types, id * stride, _entities[id].ComponentsCount);
        _componentTypes = types;
        _componentStride = stride;
    }
}
