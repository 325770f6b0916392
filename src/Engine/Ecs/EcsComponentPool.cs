namespace Coilclash.Engine.Ecs;

/// <summary>
/// The records of one component type in one world. A record keeps its slot for as long as the entity
/// has it, which lets filters cache slots; freed slots are reused, already reset.
/// </summary>
sealed class EcsComponentPool<T> : EcsComponentPoolBase where T : struct
{
    /// <summary>
    /// Records by slot. Slot 0 is a detached record that no entity owns: filters point at it for an
    /// entity that lost the record while they were being iterated, so such reads never reach a live record.
    /// </summary>
    internal T[] Items;

    readonly EcsAutoResetter<T>? _resetter = EcsAutoResetter<T>.TryCreate();
    int[] _freeSlots;
    int _freeCount;
    int _usedSlots = 1;

    internal EcsComponentPool(int entitiesCapacity, int itemsCapacity)
        : base(EcsComponentType<T>.Index, typeof(T), EcsComponentType<T>.IgnoreInFilter, entitiesCapacity)
    {
        Items = new T[itemsCapacity + 1];
        _freeSlots = new int[Math.Max(4, itemsCapacity / 4)];
    }

    /// <summary>Hands a clean record to <paramref name="entityId"/>, which must not have one; returns its slot.</summary>
    internal int Add(int entityId)
    {
        int slot;
        if (_freeCount > 0)
        {
            // Reset when it was removed.
            slot = _freeSlots[--_freeCount];
        }
        else
        {
            if (_usedSlots == Items.Length)
                Array.Resize(ref Items, _usedSlots * 2);
            slot = _usedSlots++;
            _resetter?.Reset(ref Items[slot]);
        }
        Sparse[entityId] = slot;
        return slot;
    }

    internal override void Remove(int entityId)
    {
        var slot = Sparse[entityId];
        Sparse[entityId] = 0;
        if (_resetter is null)
            Items[slot] = default;
        else
            _resetter.Reset(ref Items[slot]);
        // Freed only after the hook, so whatever the hook does cannot be handed this slot.
        if (_freeCount == _freeSlots.Length)
            Array.Resize(ref _freeSlots, _freeCount * 2);
        _freeSlots[_freeCount++] = slot;
    }
}
