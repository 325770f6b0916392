namespace Coilclash.Engine.Ecs;

/// <summary>A system with a step that runs once when its group is destroyed, in reverse member order.</summary>
public interface IEcsDestroySystem : IEcsSystem
{
    void Destroy();
}
