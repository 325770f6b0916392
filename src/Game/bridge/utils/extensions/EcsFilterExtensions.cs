/// <summary>Random picks from filters.</summary>
public static class EcsFilterExtensions
{
    /// <summary>
    /// The entity at a uniformly chosen position of the filter, or, when that one is no longer alive
    /// (a walk in progress holds on to destroyed members), the next alive one after it. When none is
    /// found, the last entity looked at; the null entity for an empty filter.
    /// </summary>
    public static EcsEntity GetRandomEntity(this EcsFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        int count = filter.GetEntitiesCount();
        if (count == 0) return EcsEntity.Null;
        var entity = EcsEntity.Null;
        for (int i = Random.Range(0, count); i < count; i++)
        {
            entity = filter.GetEntity(i);
            if (entity.IsAlive()) return entity;
        }
        return entity;
    }
}
