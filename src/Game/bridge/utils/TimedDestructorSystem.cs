namespace Modules.Utils;

/// <summary>
/// Counts every <see cref="DestroyTag"/> down by the frame time and destroys the entity once it
/// runs out; an entity with a view loses its scene object with it.
/// </summary>
public sealed class TimedDestructorSystem : IEcsRunSystem
{
    EcsFilter<DestroyTag> _filter = null!;
    TimeService _time = null!;

    public void Run()
    {
        // The walk defers the filter's changes, so destroying here never shifts the entities ahead.
        foreach (var i in _filter)
        {
            ref var tag = ref _filter.Get1(i);
            tag.DestroyTime -= _time.DeltaTime;
            if (Countdown.IsOver(tag.DestroyTime)) _filter.GetEntity(i).Destroy();
        }
    }
}
