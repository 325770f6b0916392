namespace Coilclash.Engine.Ecs;

// Keeping the members up to date, at once or, while the filter is being walked, when the walk ends.
public abstract partial class EcsFilter
{
    int _lockCount;
    int[] _touched = new int[16];
    int _touchedCount;

    /// <summary>An entity gained or lost a type this filter includes or excludes, or is being destroyed.</summary>
    internal void OnEntityChanged(int id)
    {
        if (_lockCount == 0)
        {
            Recheck(id);
            return;
        }
        // Membership waits, but a member's slots are refreshed now: a record it lost must not be read
        // through this filter (its slot may be handed to another entity), and one it regained is the live one.
        var index = _indexById[id] - 1;
        if (index >= 0 && _entities[index].Gen == _world!.GenOf(id))
            RefreshSlots(index, id);
        if (_touchedCount == _touched.Length)
            Array.Resize(ref _touched, _touchedCount * 2);
        _touched[_touchedCount++] = id;
    }

    internal void Lock() => _lockCount++;

    internal void Unlock()
    {
        if (--_lockCount > 0)
            return;
        // Each touched entity is judged on its state now, which settles add-then-remove and
        // remove-then-add sequences and ids recycled during the walk alike.
        for (var i = 0; i < _touchedCount; i++)
            Recheck(_touched[i]);
        _touchedCount = 0;
    }

    void Recheck(int id)
    {
        var index = _indexById[id] - 1;
        var matches = Matches(id);
        if (index >= 0)
        {
            if (matches && _entities[index].Gen == _world!.GenOf(id))
            {
                RefreshSlots(index, id);
                return;
            }
            RemoveMemberAt(index);
        }
        if (matches)
            AddMember(id);
    }

    bool Matches(int id)
    {
        if (!_world!.IsEntityAlive(id))
            return false;
        foreach (var pool in _include)
        {
            if (!pool.Has(id))
                return false;
        }
        foreach (var pool in _exclude)
        {
            if (pool.Has(id))
                return false;
        }
        return true;
    }

    void AddMember(int id)
    {
        if (_count == _entities.Length)
        {
            Array.Resize(ref _entities, _count * 2);
            Array.Resize(ref _slots, _entities.Length * _include.Length);
        }
        _entities[_count] = _world!.HandleOf(id);
        RefreshSlots(_count, id);
        _indexById[id] = ++_count;
    }

    /// <summary>Removes the member at <paramref name="index"/> by moving the last member into its place.</summary>
    void RemoveMemberAt(int index)
    {
        var removedId = _entities[index].Id;
        var last = --_count;
        if (index < last)
        {
            _entities[index] = _entities[last];
            var stride = _include.Length;
            for (var j = 0; j < stride; j++)
                _slots[index * stride + j] = _slots[last * stride + j];
            _indexById[_entities[index].Id] = index + 1;
        }
        _entities[last] = default;
        _indexById[removedId] = 0;
    }

    void RefreshSlots(int index, int id)
    {
        var row = index * _include.Length;
        for (var j = 0; j < _include.Length; j++)
        {
            var pool = _include[j];
            // Tags keep no record reference: their column stays on the detached record.
            _slots[row + j] = pool.IgnoreInFilter ? 0 : pool.Sparse[id];
        }
    }
}
