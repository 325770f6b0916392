namespace Coilclash.Engine.Ecs;

/// <summary>Keeps the group's injection away from a system field (it is left as the system set it).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EcsIgnoreInjectAttribute : Attribute { }
