namespace Coilclash.Engine;

/// <summary>
/// Base of everything the engine owns by reference: scene objects, their components and
/// configuration assets. Offers the engine's object operations: copy, destroy, keep across loads.
/// </summary>
public abstract class EngineObject
{
    static int _lastInstanceId;

    readonly int _instanceId = Interlocked.Increment(ref _lastInstanceId);
    string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object was destroyed; a destroyed object takes no further part in the game.</summary>
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => _instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>True for a set reference to an object that has not been destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>
    /// Destroys a scene object (with its children) or a component at the end of the current frame,
    /// or after <paramref name="delay"/> seconds of game time. Null and already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        EngineContext.Current.Objects.Destroy(obj, delay);
    }

    /// <summary>Destroys at once, running the disable and destroy callbacks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        EngineContext.Current.Objects.DestroyNow(obj);
    }

    /// <summary>Copies a scene object, a template or a configuration asset; a component copies its whole scene object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject
        => EngineContext.Current.Objects.Instantiate(original, null, null, null);

    /// <summary>Copies under <paramref name="parent"/>, keeping the original's local pose relative to it.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
        => EngineContext.Current.Objects.Instantiate(original, null, null, parent);

    /// <summary>Copies at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
        => EngineContext.Current.Objects.Instantiate(original, position, rotation, null);

    /// <summary>Copies under <paramref name="parent"/> at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => EngineContext.Current.Objects.Instantiate(original, position, rotation, parent);

    /// <summary>
    /// Every component of kind T on the objects of the loaded scenes and of those kept across loads,
    /// scene by scene, roots in order, each root's tree depth first; inactive objects too when asked.
    /// A search of everything: for start-up and tools, not for every frame.
    /// </summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = EngineContext.Current.Scenes;
        var found = new List<T>();
        foreach (var scene in scenes.Loaded) Collect(scene, includeInactive, found);
        Collect(scenes.Persistent, includeInactive, found);
        return found.ToArray();
    }

    static void Collect<T>(Scene scene, bool includeInactive, List<T> found) where T : class
    {
        foreach (var root in scene.Roots)
        {
            if (!root.IsDestroyed) found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
    }

    /// <summary>Keeps a root scene object (or the root of a component's object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
        => EngineContext.Current.Scenes.DontDestroyOnLoad(target);
}
