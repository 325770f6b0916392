namespace Coilclash.Engine.Ecs;

/// <summary>
/// A named, ordered group of systems on one world. Groups nest: a group is a system of its parent.
/// The outermost group's <see cref="Init"/> injects into every system of every nested group and then
/// runs the init steps; <see cref="Run"/> runs the members in order; <see cref="Destroy"/> runs the
/// destroy steps in reverse order.
/// </summary>
public sealed partial class EcsSystems : IEcsInitSystem, IEcsRunSystem, IEcsDestroySystem
{
    readonly List<IEcsSystem> _systems = [];
    readonly IReadOnlyList<IEcsSystem> _systemsView;
    readonly Dictionary<Type, object> _injections = [];

    public EcsSystems(EcsWorld world, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        Name = name;
        _systemsView = _systems.AsReadOnly();
    }

    public string? Name { get; }

    public EcsWorld World { get; }

    /// <summary>Appends <paramref name="system"/> (a system or a nested group).</summary>
    public EcsSystems Add(IEcsSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        ThrowIfNotBuilding(nameof(Add));
        if (ReferenceEquals(system, this))
            throw new ArgumentException($"The system group {DisplayName} cannot be a member of itself.", nameof(system));
        _systems.Add(system);
        return this;
    }

    /// <summary>Appends, at this point of the group, a system that removes <typeparamref name="T"/> from every entity that has it.</summary>
    public EcsSystems OneFrame<T>() where T : struct => Add(new EcsOneFrameSystem<T>(World));

    /// <summary>
    /// Registers <paramref name="obj"/> for the fields of type <paramref name="overridenType"/> (its own
    /// type when null) of every system in this group and the groups nested in it. A later registration of
    /// the same type replaces the earlier one; a nested group's own registration wins inside it.
    /// </summary>
    public EcsSystems Inject(object obj, Type? overridenType = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ThrowIfNotBuilding(nameof(Inject));
        var key = overridenType ?? obj.GetType();
        if (!key.IsInstanceOfType(obj))
        {
            throw new ArgumentException(
                $"An object of type {obj.GetType().Name} cannot be injected as {key.Name}: it is not one.", nameof(overridenType));
        }

        _injections[key] = obj;
        return this;
    }

    /// <summary>The direct members in order; a nested group is one member.</summary>
    public IReadOnlyList<IEcsSystem> GetAllSystems() => _systemsView;

    string DisplayName => Name is null ? "(unnamed)" : $"\"{Name}\"";

    void ThrowIfNotBuilding(string operation)
    {
        if (_destroyed)
            throw new InvalidOperationException($"{operation} on the destroyed system group {DisplayName}; build a new group instead.");
        if (_initialised)
        {
            throw new InvalidOperationException(
                $"{operation} on the system group {DisplayName} after Init(); add systems and injections before initialising the group.");
        }
    }
}
