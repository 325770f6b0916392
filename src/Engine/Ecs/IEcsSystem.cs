namespace Coilclash.Engine.Ecs;

/// <summary>
/// Marks an object that can be a member of a system group. A system takes part in a group's steps by
/// also implementing <see cref="IEcsInitSystem"/>, <see cref="IEcsRunSystem"/> or <see cref="IEcsDestroySystem"/>.
/// </summary>
public interface IEcsSystem { }
