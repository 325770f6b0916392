namespace Coilclash.Engine.Ecs;

// Filters: one instance per filter type, made on first request.
public sealed partial class EcsWorld
{
    readonly Dictionary<Type, EcsFilter> _filtersByType;
    readonly List<EcsFilter> _filters;

    /// <summary>
    /// The filter of <paramref name="filterType"/> (for example <c>typeof(EcsFilter&lt;A, B&gt;.Exclude&lt;C&gt;)</c>),
    /// created and filled with the matching entities on first request; the same instance afterwards.
    /// </summary>
    public EcsFilter GetFilter(Type filterType)
    {
        ArgumentNullException.ThrowIfNull(filterType);
        ThrowIfDestroyed();
        if (_filtersByType.TryGetValue(filterType, out var filter))
            return filter;
        if (!filterType.IsSubclassOf(typeof(EcsFilter)) || filterType.IsAbstract || filterType.ContainsGenericParameters)
        {
            throw new ArgumentException(
                $"{filterType} is not a filter type: use a closed EcsFilter<...> or EcsFilter<...>.Exclude<...> type.",
                nameof(filterType));
        }

        filter = (EcsFilter)Activator.CreateInstance(filterType, nonPublic: true)!;
        filter.Attach(this);
        _filtersByType.Add(filterType, filter);
        _filters.Add(filter);
        return filter;
    }

    /// <summary>Typed shortcut of <see cref="GetFilter(Type)"/>.</summary>
    internal TFilter GetFilter<TFilter>() where TFilter : EcsFilter => (TFilter)GetFilter(typeof(TFilter));
}
