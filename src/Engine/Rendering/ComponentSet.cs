namespace Coilclash.Engine;

/// <summary>
/// The enabled components of one kind (renderers, cameras, canvases, ...), for the systems that walk
/// them every frame. Adding and removing are O(1); removal moves the last item into the hole, so the
/// order is not stable. Walk it by index.
/// </summary>
public sealed class ComponentSet<T> where T : class
{
    readonly List<T> _items = new();
    readonly Dictionary<T, int> _indices = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public bool Contains(T item) => _indices.ContainsKey(item);

    public void Add(T item)
    {
        if (_indices.ContainsKey(item)) return;
        _indices[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_indices.Remove(item, out int index)) return;
        int last = _items.Count - 1;
        if (index != last)
        {
            var moved = _items[last];
            _items[index] = moved;
            _indices[moved] = index;
        }
        _items.RemoveAt(last);
    }
}
