namespace Coilclash.Engine.Ecs;

/// <summary>
/// Marks a component type (usually a tag without data) whose records filters never hand out: a filter
/// including it tracks membership only and keeps no per-entity record reference for it.
/// </summary>
public interface IEcsIgnoreInFilter { }
