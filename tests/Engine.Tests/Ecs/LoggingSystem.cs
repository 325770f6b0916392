using Coilclash.Engine.Ecs;

namespace Coilclash.Engine.Tests.Ecs;

/// <summary>A system with all three steps that writes "step:name" into a shared log.</summary>
sealed class LoggingSystem(string name, List<string> log) : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    public void Init() => log.Add($"init:{name}");

    public void Run() => log.Add($"run:{name}");

    public void Destroy() => log.Add($"destroy:{name}");
}
