namespace Coilclash.Engine.Ecs;

/// <summary>
/// A process-wide small index per component type, so a world finds its pool for <typeparamref name="T"/>
/// with one array read instead of a dictionary lookup keyed by type.
/// </summary>
static class EcsComponentType<T> where T : struct
{
    public static readonly int Index = EcsComponentTypeCounter.Next();
    public static readonly bool IgnoreInFilter = typeof(IEcsIgnoreInFilter).IsAssignableFrom(typeof(T));
}
