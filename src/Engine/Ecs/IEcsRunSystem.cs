namespace Coilclash.Engine.Ecs;

/// <summary>A system with a step that runs every time its group runs.</summary>
public interface IEcsRunSystem : IEcsSystem
{
    void Run();
}
