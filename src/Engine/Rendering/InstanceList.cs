namespace Coilclash.Engine;

/// <summary>
/// A growable array of instance records, reused frame after frame: clearing keeps the storage. Each
/// record may carry a sort key (the distance from the camera), for drawing the nearest first.
/// </summary>
internal sealed class InstanceList<T> where T : struct
{
    T[] _items = new T[64];
    float[] _keys = new float[64];
    int _count;

    public int Count => _count;

    /// <summary>The backing array (its first <see cref="Count"/> items are live), for handing to the GPU.</summary>
    public T[] Items => _items;

    public ReadOnlySpan<T> AsSpan() => new(_items, 0, _count);

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public void Add(in T item, float key = 0f)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _items.Length);
        }
        _keys[_count] = key;
        _items[_count++] = item;
    }

    /// <summary>Orders the records by ascending key (no allocation).</summary>
    public void SortByKey() => Array.Sort(_keys, _items, 0, _count);

    public void Clear() => _count = 0;
}
