using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Coilclash.Engine.Ecs;

/// <summary>
/// The live entities that have every included component type and none of the excluded ones, kept up
/// to date as components come and go. Entities are reached by index, 0 to <see cref="GetEntitiesCount"/> − 1.
/// While a <c>foreach</c> walks the filter, membership changes wait until the outermost walk ends, so
/// no index shifts under it; a plain <c>for</c> loop over the count sees every change at once.
/// </summary>
public abstract partial class EcsFilter
{
    const int InitialCapacity = 32;

    EcsWorld? _world;
    EcsComponentPoolBase[] _include = [];
    int _width; // included types per row of _slots
    EcsComponentPoolBase[] _exclude = [];

    private protected EcsEntity[] _entities = [];

    // The record slot of every included type, one row per member index, so GetN costs two array
    // reads. A slot of 0 is the pool's detached record.
    private protected int[] _slots = [];

    private protected int _count;

    // Index + 1 of each entity id in _entities; 0 when the id is not a member.
    int[] _indexById = [];

    private protected EcsFilter() { }

    public int GetEntitiesCount() => _count;

    public bool IsEmpty() => _count == 0;

    /// <summary>The handle of the entity at <paramref name="index"/>.</summary>
    public ref EcsEntity GetEntity(int index)
    {
        if ((uint)index >= (uint)_count)
            ThrowIndexOutOfRange(index);
        return ref _entities[index];
    }

    /// <summary>Walks the indices 0..count − 1, locking the filter until the walk ends (see <see cref="Enumerator"/>).</summary>
    public Enumerator GetEnumerator() => new(this);

    /// <summary>Adds the pools of the filter's included and excluded types, in declaration order.</summary>
    private protected abstract void CollectPools(EcsWorld world, List<EcsComponentPoolBase> include, List<EcsComponentPoolBase> exclude);

    /// <summary>The record of included type number <paramref name="column"/> of the entity at <paramref name="index"/>, by reference.</summary>
    private protected ref T Record<T>(EcsComponentPool<T> pool, int index, int column) where T : struct
    {
        if ((uint)index >= (uint)_count)
            ThrowIndexOutOfRange(index);
        if (EcsComponentType<T>.IgnoreInFilter)
            ThrowIgnoredInFilter(typeof(T));
        return ref pool.Items[_slots[index * _width + column]];
    }

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private protected void ThrowIndexOutOfRange(int index) => throw new ArgumentOutOfRangeException(
        nameof(index), index, $"The filter holds {_count} entities; valid indices are 0 to {_count - 1}.");

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private protected static void ThrowIgnoredInFilter(Type componentType) => throw new InvalidOperationException(
        $"{componentType.Name} is marked IEcsIgnoreInFilter, so filters keep no record reference for it. " +
        $"Read it with GetEntity(index).Get<{componentType.Name}>() instead.");

    internal void Attach(EcsWorld world)
    {
        var include = new List<EcsComponentPoolBase>(4);
        var exclude = new List<EcsComponentPoolBase>(2);
        CollectPools(world, include, exclude);
        for (var i = 0; i < include.Count + exclude.Count; i++)
        {
            var type = (i < include.Count ? include[i] : exclude[i - include.Count]).ComponentType;
            for (var j = 0; j < i; j++)
            {
                var other = (j < include.Count ? include[j] : exclude[j - include.Count]).ComponentType;
                if (other == type)
                {
                    throw new ArgumentException(
                        $"{GetType()} names {type.Name} more than once among its included and excluded types.");
                }
            }
        }

        _world = world;
        _include = include.ToArray();
        _width = _include.Length;
        _exclude = exclude.ToArray();
        _entities = new EcsEntity[InitialCapacity];
        _slots = new int[InitialCapacity * _include.Length];
        _indexById = new int[world.EntitiesCapacity];
        foreach (var pool in _include)
            pool.AddFilter(this);
        foreach (var pool in _exclude)
            pool.AddFilter(this);
        for (var id = 0; id < world.UsedIds; id++)
        {
            if (Matches(id))
                AddMember(id);
        }
    }

    internal void ResizeEntities(int capacity) => Array.Resize(ref _indexById, capacity);
}
