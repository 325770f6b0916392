namespace Coilclash.Engine;

/// <summary>A part of a scene object. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    /// <summary>The scene object this component belongs to.</summary>
    public GameObject gameObject
    {
        get => _gameObject ?? throw new InvalidOperationException(
            $"{GetType().Name} is not attached to a scene object; create components with GameObject.AddComponent<T>().");
        internal set => _gameObject = value;
    }

    internal bool IsAttached => _gameObject is not null;

    public Transform transform => gameObject.transform;

    /// <summary>A component's name is its scene object's name.</summary>
    public override string name
    {
        get => _gameObject?.name ?? base.name;
        set
        {
            if (_gameObject is not null) _gameObject.name = value;
            else base.name = value;
        }
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Called by <see cref="GameObject.AddComponent{T}"/> once the component is attached, before any
    /// lifecycle callback: a component that needs a companion (a canvas needs a rectangle transform)
    /// adds it here, on templates and inactive objects too.
    /// </summary>
    internal virtual void OnAddedToObject() { }

    /// <summary>Called on the copy after <see cref="EngineObject.Instantiate{T}(T)"/> copied the serialised fields, before any callback runs.</summary>
    internal virtual void CopyEngineStateFrom(Component original) { }
}
