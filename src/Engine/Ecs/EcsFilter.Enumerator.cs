namespace Coilclash.Engine.Ecs;

public abstract partial class EcsFilter
{
    /// <summary>
    /// Yields the indices 0..count − 1, the count taken when the walk starts. The filter stays locked
    /// from <see cref="GetEnumerator"/> until <see cref="Dispose"/>, which <c>foreach</c> calls even when
    /// the loop body throws; walks may nest, and pending membership changes apply when the outermost ends.
    /// </summary>
    public struct Enumerator : IDisposable
    {
        EcsFilter? _filter;
        readonly int _count;
        int _index;

        internal Enumerator(EcsFilter filter)
        {
            _filter = filter;
            _count = filter._count;
            _index = -1;
            filter.Lock();
        }

        public readonly int Current => _index;

        public bool MoveNext() => ++_index < _count;

        public void Dispose()
        {
            var filter = _filter;
            if (filter is null)
                return;
            _filter = null;
            filter.Unlock();
        }
    }
}
