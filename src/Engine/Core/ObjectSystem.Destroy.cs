namespace Coilclash.Engine;

internal sealed partial class ObjectSystem
{
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<EngineObject> _destroyWork = new();
    readonly List<(EngineObject Target, float DueTime)> _delayedDestroys = new();

    /// <summary>Marks an object for destruction at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, _context.Time.time + delay));
            return;
        }
        if (obj is GameObject go)
        {
            if (go.DestroyPending) return;
            go.DestroyPending = true;
        }
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys everything whose time has come: the objects marked this frame and delayed ones now due.</summary>
    public void ProcessDestroyQueue()
    {
        float now = _context.Time.time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].DueTime > now) continue;
            _destroyQueue.Add(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        // OnDestroy may destroy more; those go in the same pass.
        while (_destroyQueue.Count > 0)
        {
            _destroyWork.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyWork) DestroyNow(obj);
            _destroyWork.Clear();
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform transform:
                _context.Log.Error($"Cannot destroy the Transform of '{transform.gameObject.name}'; destroy the scene object instead.");
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    void DestroyGameObject(GameObject go)
    {
        // Disable callbacks first for the whole subtree, then destroy callbacks, as a unit.
        if (go.IsLive && go.activeInHierarchy)
        {
            go.SetActiveForDestroy();
        }
        go.transform.DetachForDestroy();
        go.DetachFromSceneRoots();
        DestroySubtree(go);
    }

    void DestroySubtree(GameObject go)
    {
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroySubtree(children[i].gameObject);
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (component is Behaviour behaviour && go.IsLive) RetireBehaviour(behaviour);
            component.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        go.InactiveEpoch++;
    }

    void DestroyComponent(Component component)
    {
        var go = component.gameObject;
        if (component is Behaviour behaviour && go.IsLive) RetireBehaviour(behaviour);
        component.IsDestroyed = true;
        go.DetachComponent(component);
    }

    /// <summary>OnDisable (if enabled), then OnDestroy (if it ever woke), then out of every list.</summary>
    void RetireBehaviour(Behaviour behaviour)
    {
        Disable(behaviour);
        behaviour.IsDestroyed = true;
        if (behaviour.Awoken) Call(behaviour, Callback.OnDestroy);
        Unregister(behaviour);
        _applicationListeners.Remove(behaviour);
        // Its routines and delayed calls notice the destruction themselves and end.
    }
}
