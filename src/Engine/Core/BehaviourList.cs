namespace Coilclash.Engine;

/// <summary>
/// An ordered list of behaviours for one per-frame callback. Removal leaves a hole so that order stays
/// stable and a walk in progress is never disturbed; holes are squeezed out between walks.
/// </summary>
internal sealed class BehaviourList
{
    public enum Kind { Update, FixedUpdate, LateUpdate }

    readonly Kind _kind;
    Behaviour?[] _items = new Behaviour?[64];
    int _count;
    int _holes;
    int _walks;

    public BehaviourList(Kind kind) => _kind = kind;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (Slot(behaviour) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = behaviour;
        SetSlot(behaviour, _count);
        _count++;
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = Slot(behaviour);
        if (slot < 0) return;
        _items[slot] = null;
        SetSlot(behaviour, -1);
        _holes++;
    }

    /// <summary>Walks the list in order; behaviours added during the walk are reached in the same walk.</summary>
    public void Walk(EngineContext context)
    {
        _walks++;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                var behaviour = _items[i];
                if (behaviour is null) continue;
                context.Objects.Call(behaviour, _kind);
            }
        }
        finally
        {
            _walks--;
        }
        if (_walks == 0 && _holes > 0 && _holes * 4 >= _count) Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var behaviour = _items[read];
            if (behaviour is null) continue;
            _items[write] = behaviour;
            SetSlot(behaviour, write);
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    int Slot(Behaviour b) => _kind switch
    {
        Kind.Update => b.UpdateSlot,
        Kind.FixedUpdate => b.FixedUpdateSlot,
        _ => b.LateUpdateSlot,
    };

    void SetSlot(Behaviour b, int slot)
    {
        switch (_kind)
        {
            case Kind.Update: b.UpdateSlot = slot; break;
            case Kind.FixedUpdate: b.FixedUpdateSlot = slot; break;
            default: b.LateUpdateSlot = slot; break;
        }
    }
}
