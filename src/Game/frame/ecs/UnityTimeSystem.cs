namespace Modules.Utils;

/// <summary>First system of the per-frame group: copies the engine's scaled clock into the time record.</summary>
public sealed class UnityTimeSystem : IEcsRunSystem
{
    TimeService _time = null!;

    public void Run()
    {
        _time.Time = global::Coilclash.Engine.Time.time;
        _time.DeltaTime = global::Coilclash.Engine.Time.deltaTime;
    }
}
