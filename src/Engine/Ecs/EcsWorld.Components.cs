using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Coilclash.Engine.Ecs;

// Component records: the pools and the add, test and remove paths behind the entity handle.
public sealed partial class EcsWorld
{
    // By component type index (EcsComponentType<T>.Index); null where this world never met the type.
    EcsComponentPoolBase?[] _pools;
    readonly List<EcsComponentPoolBase> _poolList;

    internal EcsComponentPool<T> GetPool<T>() where T : struct
    {
        var index = EcsComponentType<T>.Index;
        if (index < _pools.Length && _pools[index] is { } pool)
            return (EcsComponentPool<T>)pool;
        return CreatePool<T>(index);
    }

    EcsComponentPool<T>? TryGetPool<T>() where T : struct
    {
        var index = EcsComponentType<T>.Index;
        return index < _pools.Length ? (EcsComponentPool<T>?)_pools[index] : null;
    }

    EcsComponentPool<T> CreatePool<T>(int index) where T : struct
    {
        if (index >= _pools.Length)
            Array.Resize(ref _pools, Math.Max(index + 1, _pools.Length * 2));
        var pool = new EcsComponentPool<T>(_entities.Length, _config.ComponentPoolItemsCapacity);
        _pools[index] = pool;
        _poolList.Add(pool);
        return pool;
    }

    internal ref T GetComponent<T>(int id, ushort gen) where T : struct
    {
        if (!IsEntityCurrent(id, gen))
            ThrowStale(id, gen, typeof(T));
        var pool = GetPool<T>();
        var slot = pool.Sparse[id];
        if (slot == 0)
            slot = AddComponent(pool, id);
        return ref pool.Items[slot];
    }

    internal bool HasComponent<T>(int id, ushort gen) where T : struct
    {
        if (!IsEntityCurrent(id, gen))
            return false;
        var pool = TryGetPool<T>();
        return pool is not null && pool.Sparse[id] != 0;
    }

    internal void DelComponent<T>(int id, ushort gen) where T : struct
    {
        if (!IsEntityCurrent(id, gen))
            return;
        var pool = TryGetPool<T>();
        if (pool is null || pool.Sparse[id] == 0)
            return;
        RemoveComponent(pool, id);
        // An entity without components has nothing left to be found by; it goes.
        if (_entities[id].ComponentsCount == 0)
            RecycleEntity(id);
    }

    int AddComponent<T>(EcsComponentPool<T> pool, int id) where T : struct
    {
        var slot = pool.Add(id);
        if (_entities[id].ComponentsCount == 0)
            _emptyCount--;
        AddComponentType(id, pool.TypeIndex);
        pool.NotifyFilters(id);
        return slot;
    }

    void RemoveComponent(EcsComponentPoolBase pool, int id)
    {
        // The entity's list and the sparse map are updated before the reset hook runs, so the hook
        // (which may release scene objects and trigger other code) meets a consistent world.
        RemoveComponentType(id, pool.TypeIndex);
        pool.Remove(id);
        pool.NotifyFilters(id);
    }

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    void ThrowStale(int id, ushort gen, Type componentType)
    {
        var reason = !_alive
            ? "its world was destroyed"
            : "the entity was destroyed (its id may belong to a newer entity now)";
        throw new InvalidOperationException(
            $"Get<{componentType.Name}>() on a stale entity handle Entity({id}:{gen}): {reason}. Check IsAlive() before using a handle kept across frames.");
    }
}
