namespace Coilclash.Engine.Ecs;

/// <summary>Hands out the component type indices; worlds on several threads may meet a new type at once.</summary>
static class EcsComponentTypeCounter
{
    static int _last = -1;

    public static int Next() => Interlocked.Increment(ref _last);
}
