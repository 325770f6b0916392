using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Coilclash.Engine.Ecs;

/// <summary>
/// A handle to an entity: its id, the generation of the entity that held the id when the handle was
/// made, and the owning world. A handle outlives its entity safely: once the entity is destroyed the
/// handle is stale for good, even when the id is recycled for a new entity.
/// </summary>
public readonly struct EcsEntity : IEquatable<EcsEntity>
{
    /// <summary>The handle of no entity (the default value).</summary>
    public static readonly EcsEntity Null;

    readonly EcsWorld? _owner;
    readonly int _id;
    readonly ushort _gen;

    internal EcsEntity(EcsWorld owner, int id, ushort gen)
    {
        _owner = owner;
        _id = id;
        _gen = gen;
    }

    public int Id => _id;

    public ushort Gen => _gen;

    public EcsWorld? Owner => _owner;

    /// <summary>
    /// The entity's record of <typeparamref name="T"/>, by reference; adds a clean one first when the
    /// entity has none. Throws for the null handle and for a stale one.
    /// </summary>
    public ref T Get<T>() where T : struct
    {
        if (_owner is null)
            ThrowNullHandle(typeof(T));
        return ref _owner.GetComponent<T>(_id, _gen);
    }

    /// <summary>Whether the entity has a record of <typeparamref name="T"/>; false for a null or stale handle.</summary>
    public bool Has<T>() where T : struct => _owner is not null && _owner.HasComponent<T>(_id, _gen);

    /// <summary>
    /// Removes the record of <typeparamref name="T"/> (its reset hook runs); the entity is destroyed when
    /// that was its last component. Does nothing when the record is missing or the handle is null or stale.
    /// </summary>
    public void Del<T>() where T : struct => _owner?.DelComponent<T>(_id, _gen);

    /// <summary>Removes every component (reset hooks run) and recycles the id; does nothing on a null or stale handle.</summary>
    public void Destroy() => _owner?.DestroyEntity(_id, _gen);

    /// <summary>False for the null handle and for a handle whose entity was destroyed, even if its id lives again.</summary>
    public bool IsAlive() => _owner is not null && _owner.IsEntityCurrent(_id, _gen);

    public bool IsNull() => _owner is null && _id == 0 && _gen == 0;

    /// <summary>Number of component types on the entity; 0 for a null or stale handle.</summary>
    public int GetComponentsCount() => _owner is null ? 0 : _owner.GetComponentsCount(_id, _gen);

    public bool Equals(EcsEntity other) => _id == other._id && _gen == other._gen && ReferenceEquals(_owner, other._owner);

    public override bool Equals(object? obj) => obj is EcsEntity other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_id, _gen, RuntimeHelpers.GetHashCode(_owner));

    public static bool operator ==(EcsEntity left, EcsEntity right) => left.Equals(right);

    public static bool operator !=(EcsEntity left, EcsEntity right) => !left.Equals(right);

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void ThrowNullHandle(Type componentType) => throw new InvalidOperationException(
        $"Get<{componentType.Name}>() was called on the null entity handle. Create entities with EcsWorld.NewEntity().");

    public override string ToString()
    {
        if (IsNull())
            return "Entity(null)";
        return IsAlive() ? $"Entity({_id}:{_gen})" : $"Entity({_id}:{_gen}, dead)";
    }
}
