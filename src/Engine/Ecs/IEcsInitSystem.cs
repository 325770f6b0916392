namespace Coilclash.Engine.Ecs;

/// <summary>A system with a step that runs once, when its outermost group is initialised (after injection).</summary>
public interface IEcsInitSystem : IEcsSystem
{
    void Init();
}
