namespace Coilclash.Engine;

public sealed partial class GameObject
{
    /// <summary>Adds a new component; on a live, active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"{componentType.Name} is not a concrete component type.", nameof(componentType));
        if (componentType == typeof(Transform))
            throw new InvalidOperationException($"'{name}' already has its Transform; every scene object has exactly one.");
        if (componentType == typeof(RectTransform)) return UpgradeToRectTransform();
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {componentType.Name} to '{name}': the object was destroyed.");
        var component = (Component)Activator.CreateInstance(componentType, nonPublic: true)!;
        Attach(component);
        component.OnAddedToObject();
        if (IsLive && !isTemplate) EngineContext.Current.Objects.OnComponentAdded(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.gameObject = this;
        _components.Add(component);
        SceneStructure.Changed();
    }

    internal void DetachComponent(Component component)
    {
        _components.Remove(component);
        SceneStructure.Changed();
    }

    /// <summary>The first component of type T (or implementing T) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed) return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Appends the matching components of this object to <paramref name="results"/> (no allocation beyond the list's growth).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) results.Add(match);
        }
    }

    /// <summary>The first T on this object or the nearest ancestor that has one; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (!includeInactive && !go.activeInHierarchy && !isTemplate) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var found = GetComponent<T>();
        if (found is not null) return found;
        foreach (var child in transform.Children)
        {
            found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return;
        GetComponents(results);
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(results, includeInactive);
    }
}
