namespace Modules.Utils;

/// <summary>
/// Counts every <see cref="WaitTimer"/> down by the frame time and removes it once it runs out (an
/// entity left with nothing else goes with it).
/// </summary>
public sealed class WaitTimerSystem : IEcsRunSystem
{
    EcsFilter<WaitTimer> _filter = null!;
    TimeService _time = null!;

    public void Run()
    {
        foreach (var i in _filter)
        {
            ref var timer = ref _filter.Get1(i);
            timer.RemainingTime -= _time.DeltaTime;
            if (Countdown.IsOver(timer.RemainingTime)) _filter.GetEntity(i).Del<WaitTimer>();
        }
    }
}
