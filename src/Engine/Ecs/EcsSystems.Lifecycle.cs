namespace Coilclash.Engine.Ecs;

// Init, Run and Destroy, and the debug check that runs after every system.
public sealed partial class EcsSystems
{
    IEcsRunSystem[] _runSystems = [];
    bool _initialised;
    bool _destroyed;

    /// <summary>
    /// Injects into every system of this group and of the groups nested in it, then runs every init
    /// step, depth first in member order. Called once, on the outermost group only.
    /// </summary>
    public void Init()
    {
        if (_destroyed)
            throw new InvalidOperationException($"The system group {DisplayName} was destroyed; build a new group instead of initialising it again.");
        if (_initialised)
        {
            throw new InvalidOperationException(
                $"The system group {DisplayName} is already initialised; call Init() once, then Run() every frame.");
        }
        // Every injection first, so an init step may use anything that any group registered.
        InjectAll(inherited: null);
        InitAll();
    }

    /// <summary>Runs the members in order, nested groups recursively.</summary>
    public void Run()
    {
        if (!_initialised)
        {
            throw new InvalidOperationException(
                $"The system group {DisplayName} is not initialised; call Init() on the outermost group once before Run().");
        }

        if (_destroyed)
            throw new InvalidOperationException($"The system group {DisplayName} was destroyed and does not run any more.");
        var systems = _runSystems;
        for (var i = 0; i < systems.Length; i++)
        {
            systems[i].Run();
#if DEBUG
            CheckNoEmptyEntities(systems[i]);
#endif
        }
    }

    /// <summary>
    /// Runs every destroy step in reverse member order (nested groups recursively, reversed too); the
    /// group does not run afterwards. Calling it again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (_destroyed)
            return;
        _destroyed = true;
        // A group that never initialised never ran an init step, so there is nothing to undo.
        if (!_initialised)
            return;
        for (var i = _systems.Count - 1; i >= 0; i--)
        {
            if (_systems[i] is IEcsDestroySystem system)
                system.Destroy();
        }
    }

    void InjectAll(Dictionary<Type, object>? inherited)
    {
        if (_initialised || _destroyed)
        {
            throw new InvalidOperationException(
                $"The nested system group {DisplayName} was already initialised or destroyed on its own; a nested group is initialised by its outermost group.");
        }

        var injections = inherited is null ? new Dictionary<Type, object>(_injections) : new Dictionary<Type, object>(inherited);
        if (inherited is not null)
        {
            foreach (var (type, value) in _injections)
                injections[type] = value;
        }
        foreach (var system in _systems)
        {
            if (system is EcsSystems group)
                group.InjectAll(injections);
            else
                EcsInjector.Inject(system, World, injections);
        }
    }

    void InitAll()
    {
        if (_initialised)
        {
            throw new InvalidOperationException(
                $"The system group {DisplayName} is a member of more than one group (or twice of one); add each group once.");
        }

        _initialised = true;
        var runSystems = new List<IEcsRunSystem>(_systems.Count);
        foreach (var system in _systems)
        {
            if (system is EcsSystems group)
                group.InitAll();
            else if (system is IEcsInitSystem initSystem)
                initSystem.Init();
            if (system is IEcsRunSystem runSystem)
                runSystems.Add(runSystem);
        }
        _runSystems = runSystems.ToArray();
    }

#if DEBUG
    void CheckNoEmptyEntities(IEcsRunSystem system)
    {
        // A nested group checks after each of its own members, which names the system at fault.
        if (system is EcsSystems || !World.IsAlive() || World.EmptyEntitiesCount == 0)
            return;
        throw new InvalidOperationException(
            $"{system.GetType().FullName} (group {DisplayName}) left {World.EmptyEntitiesCount} entities without any component. " +
            "Add a component to every entity it creates, or destroy the entity, before the system returns.");
    }
#endif
}
