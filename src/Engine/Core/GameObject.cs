namespace Coilclash.Engine;

/// <summary>
/// A scene object: a named node of the scene tree with a transform and components. A scene object
/// lives in a scene; a template (see <see cref="CreateTemplate"/>) lives in no scene, never runs any
/// callback and is only copied with <see cref="EngineObject.Instantiate{T}(T)"/>.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    int _layer;
    bool _activeSelf = true;

    /// <summary>Creates an empty, active scene object at the root of the scene being built, or else of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, (Transform?)null) { }

    /// <summary>Creates an empty, active scene object under <paramref name="parent"/> (a template child when the parent is a template).</summary>
    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        transform = AttachNewTransform();
        if (parent is not null)
        {
            isTemplate = parent.gameObject.isTemplate;
            scene = parent.gameObject.scene;
            IsLive = parent.gameObject.IsLive;
            parent.AdoptChildForCopy(transform);
            ActiveInHierarchyCache = !isTemplate && parent.gameObject.activeInHierarchy;
        }
        else
        {
            var context = EngineContext.Current;
            scene = context.Scenes.CreationTarget;
            IsLive = !context.Scenes.IsBuilding;
            scene.AddRoot(this);
            ActiveInHierarchyCache = true;
        }
    }

    // Copies and templates are assembled detached from any scene, then placed.
    GameObject(string name, bool template)
    {
        this.name = name;
        isTemplate = template;
        transform = AttachNewTransform();
    }

    /// <summary>Creates the root of a template: an inert object that lives in no scene.</summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    internal static GameObject CreateDetached(string name) => new(name, template: false);

    Transform AttachNewTransform()
    {
        var created = Transform.Create();
        Attach(created);
        return created;
    }

    /// <summary>
    /// Gives this object a rectangle transform (for user-interface elements) in place of its plain
    /// transform, keeping its pose, parent and children. Returns the existing one if it has one.
    /// </summary>
    internal RectTransform UpgradeToRectTransform()
    {
        if (transform is RectTransform existing) return existing;
        var old = transform;
        var rect = new RectTransform();
        rect.gameObject = this;
        rect.TakeOver(old);
        _components[_components.IndexOf(old)] = rect;
        transform = rect;
        old.IsDestroyed = true;
        return rect;
    }

    public Transform transform { get; private set; }

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? scene { get; private set; }

    public bool isTemplate { get; }

    /// <summary>Physics and query layer, 0–31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active, in a scene (templates are never active).</summary>
    public bool activeInHierarchy => ActiveInHierarchyCache;

    internal bool ActiveInHierarchyCache { get; set; }

    /// <summary>The object takes part in the lifecycle (it is in a loaded scene and not being built).</summary>
    internal bool IsLive { get; set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Counts the passes that found this object inactive; routines started before a change stop.</summary>
    internal int InactiveEpoch { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    internal int SceneRootIndex => scene?.IndexOfRoot(this) ?? -1;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        OnHierarchyChanged();
    }

    /// <summary>Recomputes activity after a change of <see cref="activeSelf"/> or of the parent, and runs the callbacks that follow.</summary>
    /// <summary>Sets activeSelf on an object that is still being assembled (no callbacks).</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    internal void OnHierarchyChanged()
    {
        if (isTemplate || IsDestroyed) return;
        var context = EngineContext.CurrentOrNull;
        if (context is null || !IsLive)
        {
            ObjectSystem.RecomputeActivity(this);
            return;
        }
        context.Objects.RefreshActivity(this);
    }

    /// <summary>Takes the object out of play before it is destroyed: OnDisable runs across its subtree.</summary>
    internal void SetActiveForDestroy()
    {
        _activeSelf = false;
        EngineContext.Current.Objects.RefreshActivity(this);
    }

    internal void DetachFromSceneRoots() => scene?.RemoveRoot(this);

    internal void AttachToSceneRoots(Scene? fallback)
    {
        if (isTemplate) return;
        scene ??= fallback;
        scene?.AddRoot(this);
    }

    /// <summary>Moves this object and its descendants to another scene (the object must be a root, or become a child of an object there).</summary>
    internal void MoveToScene(Scene? target)
    {
        if (transform.parent is null)
        {
            scene?.RemoveRoot(this);
            target?.AddRoot(this);
        }
        SetSceneRecursive(target);
    }

    internal void SetSceneRecursive(Scene? target)
    {
        scene = target;
        foreach (var child in transform.Children) child.gameObject.SetSceneRecursive(target);
    }

    internal void SetLiveRecursive(bool live)
    {
        IsLive = live;
        foreach (var child in transform.Children) child.gameObject.SetLiveRecursive(live);
    }

    public override string ToString() => name;
}
