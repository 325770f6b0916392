namespace Coilclash.Engine.Ecs;

/// <summary>
/// The part of a component pool the world and the filters use without knowing the record type:
/// the entity-to-slot map and the filters to tell when an entity gains or loses the type.
/// </summary>
abstract class EcsComponentPoolBase
{
    /// <summary>Slot of each entity's record, by entity id; 0 when the entity has none (slot 0 is never handed out).</summary>
    internal int[] Sparse;

    EcsFilter[] _filters = new EcsFilter[4];
    int _filterCount;

    protected EcsComponentPoolBase(int typeIndex, Type componentType, bool ignoreInFilter, int entitiesCapacity)
    {
        TypeIndex = typeIndex;
        ComponentType = componentType;
        IgnoreInFilter = ignoreInFilter;
        Sparse = new int[entitiesCapacity];
    }

    internal int TypeIndex { get; }

    internal Type ComponentType { get; }

    /// <summary>True for tag types that filters track without handing out their records.</summary>
    internal bool IgnoreInFilter { get; }

    internal bool Has(int entityId) => Sparse[entityId] != 0;

    /// <summary>Clears the record of <paramref name="entityId"/> (running its reset hook) and frees its slot.</summary>
    internal abstract void Remove(int entityId);

    internal void ResizeEntities(int capacity) => Array.Resize(ref Sparse, capacity);

    internal void AddFilter(EcsFilter filter)
    {
        if (_filterCount == _filters.Length)
            Array.Resize(ref _filters, _filterCount * 2);
        _filters[_filterCount++] = filter;
    }

    /// <summary>Tells every filter that includes or excludes this type that <paramref name="entityId"/> changed.</summary>
    internal void NotifyFilters(int entityId)
    {
        var filters = _filters;
        for (var i = 0; i < _filterCount; i++)
            filters[i].OnEntityChanged(entityId);
    }
}
