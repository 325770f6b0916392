namespace Modules.Utils;

/// <summary>First system of the fixed-step group: copies the physics step duration into the time record.</summary>
public sealed class FixedTimeSystem : IEcsRunSystem
{
    TimeService _time = null!;

    public void Run() => _time.FixedDeltaTime = global::Coilclash.Engine.Time.fixedDeltaTime;
}
