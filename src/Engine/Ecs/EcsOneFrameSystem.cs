namespace Coilclash.Engine.Ecs;

/// <summary>Removes <typeparamref name="T"/> from every entity that has it, at its place in the group.</summary>
sealed class EcsOneFrameSystem<T> : IEcsRunSystem where T : struct
{
    [EcsIgnoreInject]
    readonly EcsFilter<T> _filter;

    public EcsOneFrameSystem(EcsWorld world) => _filter = (EcsFilter<T>)world.GetFilter(typeof(EcsFilter<T>));

    public void Run()
    {
        // From the back, without locking: each removal takes the last member, so nothing is moved
        // or skipped, and an entity whose last component this was is destroyed on the spot.
        for (var i = _filter.GetEntitiesCount() - 1; i >= 0; i--)
            _filter.GetEntity(i).Del<T>();
    }
}
