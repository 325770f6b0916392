namespace Coilclash.Engine;

/// <summary>
/// The enabled components of the kinds that engine modules walk every frame (renderers, particle
/// systems, cameras, lights, canvases), one set per kind. A component adds itself when it becomes
/// enabled and removes itself when it is disabled, so nobody has to search the scene tree.
/// </summary>
public sealed class ComponentRegistry
{
    readonly Dictionary<Type, object> _sets = new();

    public ComponentSet<T> Of<T>() where T : class
    {
        if (_sets.TryGetValue(typeof(T), out var set)) return (ComponentSet<T>)set;
        var created = new ComponentSet<T>();
        _sets[typeof(T)] = created;
        return created;
    }
}
