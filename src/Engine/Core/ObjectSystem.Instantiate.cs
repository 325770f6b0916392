/*
 * Builds a copy in steps that depend on their order. CopyTree first creates the objects and
 * components and records each source with its copy in a map. FieldCopier then fills in saved
 * fields with that map at hand, Place hooks the root into a parent or scene and poses it, and
 * GoLive runs the first callbacks. Callbacks thus find fields, parents and poses already set.
 * Config assets have no tree and take the short path through CopyAsset.
 */
namespace Coilclash.Engine;

internal sealed partial class ObjectSystem
{
    /// <summary>
    /// Copies a scene object or template tree (all components and saved fields), places it, then puts it
    /// into play: the copy's Awake and OnEnable run after the whole tree is in place.
    /// </summary>
    public T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new InvalidOperationException($"Cannot instantiate '{original.name}': it was destroyed.");
        // An asset returns here, so position, rotation and parent have no effect on it.
        if (original is ConfigAsset asset) return (T)(EngineObject)CopyAsset(asset);
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component component => component.gameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}.", nameof(original)),
        };
        if (parent is not null && parent.gameObject.isTemplate)
            throw new InvalidOperationException($"Cannot instantiate '{sourceRoot.name}' into the template '{parent.gameObject.name}'.");

        var map = new Dictionary<EngineObject, EngineObject>();
        var copyRoot = CopyTree(sourceRoot, map);
        copyRoot.name = sourceRoot.name + "(Clone)";
        // Waits until the whole tree exists, so the map is complete whichever object a field
        // refers to. Transforms are left out because CopyTree has already copied their pose.
        foreach (var (source, copy) in map)
        {
            if (source is Component sourceComponent && sourceComponent is not Transform) FieldCopier.Copy(source, copy, map);
        }

        if (Place(copyRoot, position, rotation, parent)) GoLive(copyRoot);
        // Given a component, its whole object is copied, and the map finds the matching component
        // on the copy.
        return original is GameObject ? (T)(EngineObject)copyRoot : (T)map[original];
    }

    static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = GameObject.CreateDetached(source.name);
        copy.layer = source.layer;
        if (!source.activeSelf) copy.SetActiveSilently(false);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            if (component is Transform transform)
            {
                // The upgrade must come before the pose is copied and the map entry made, so that
                // both use the transform the copy ends up with.
                if (transform is RectTransform) copy.UpgradeToRectTransform();
                copy.transform.CopyEngineStateFrom(transform);
                map[transform] = copy.transform;
                continue;
            }
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(componentCopy);
            if (component is Behaviour behaviour) ((Behaviour)componentCopy).SetEnabledSilently(behaviour.enabled);
            componentCopy.CopyEngineStateFrom(component);
            map[component] = componentCopy;
        }
        foreach (var child in source.transform.Children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            copy.transform.AdoptChildForCopy(childCopy.transform);
        }
        return copy;
    }

    /// <summary>Hooks the copy into its parent or scene and sets its pose; returns whether it goes into play now.</summary>
    bool Place(GameObject copyRoot, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        bool live;
        if (parent is not null)
        {
            copyRoot.SetSceneRecursive(parent.gameObject.scene);
            parent.AdoptChildForCopy(copyRoot.transform);
            // Under a parent that is not live, the copy stays out of play too, and Instantiate
            // skips GoLive.
            live = parent.gameObject.IsLive;
        }
        else
        {
            var scene = _context.Scenes.CreationTarget;
            copyRoot.SetSceneRecursive(scene);
            scene.AddRoot(copyRoot);
            live = !_context.Scenes.IsBuilding;
        }
        // World setters convert through the parent, so the parent link must already exist. Under
        // an unrotated, unscaled parent at x = 10, a position of x = 12 is stored as local x = 2.
        // Null keeps the copied local value.
        if (position is { } p) copyRoot.transform.position = p;
        if (rotation is { } r) copyRoot.transform.rotation = r;
        RecomputeActivity(copyRoot);
        return live;
    }

    static ConfigAsset CopyAsset(ConfigAsset asset)
    {
        var copy = (ConfigAsset)Activator.CreateInstance(asset.GetType(), nonPublic: true)!;
        FieldCopier.Copy(asset, copy, new Dictionary<EngineObject, EngineObject> { [asset] = copy });
        copy.name = asset.name + "(Clone)";
        return copy;
    }
}
