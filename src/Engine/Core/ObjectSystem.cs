/*
 * Takes behaviours through Awake, OnEnable, Start, the frame callbacks and OnDisable, using flags
 * on each behaviour to tell which steps are done. Changes come in through GoLive, RefreshActivity,
 * OnComponentAdded or OnEnabledChanged and end in Awake, Enable or Disable. A first enable goes to
 * the start queue, and RunStarts moves the behaviour on to the frame lists; a later enable
 * registers it directly. Flags change before the callback they belong to, because a callback may
 * re-enter this code.
 */
namespace Coilclash.Engine;

/// <summary>
/// The lifecycle of scene objects and behaviours: activation, the per-frame callback lists, start
/// queue and deferred destruction. One per engine context.
/// </summary>
internal sealed partial class ObjectSystem
{
    readonly EngineContext _context;
    readonly BehaviourList _updates = new(BehaviourList.Kind.Update);
    readonly BehaviourList _fixedUpdates = new(BehaviourList.Kind.FixedUpdate);
    readonly BehaviourList _lateUpdates = new(BehaviourList.Kind.LateUpdate);
    /// <summary>
    /// Behaviours enabled but not yet started; StartQueued on the behaviour keeps it from being
    /// queued twice.
    /// </summary>
    readonly List<Behaviour> _startQueue = new();
    readonly List<Behaviour> _applicationListeners = new();
    readonly List<Behaviour> _scratchBehaviours = new();

    public ObjectSystem(EngineContext context) => _context = context;

    public int UpdateCount => _updates.Count;

    // ---- activation -------------------------------------------------------------------------

    /// <summary>Recomputes the cached activity of an object and its descendants, without callbacks.</summary>
    public static void RecomputeActivity(GameObject go)
    {
        var parent = go.transform.parent;
        // Reads the parent's cached value, not its ancestors, so the parent must be up to date
        // first; the recursion works from the top down for that reason. An object with activeSelf
        // true under an inactive parent gets false.
        go.ActiveInHierarchyCache = !go.isTemplate && go.activeSelf && (parent is null || parent.gameObject.ActiveInHierarchyCache);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) RecomputeActivity(children[i].gameObject);
    }

    /// <summary>After a change of activity: recompute the subtree, then bring every behaviour in it in line.</summary>
    public void RefreshActivity(GameObject go)
    {
        // The whole subtree is recomputed before the first callback, so a callback that looks at
        // another object in it sees the new activity.
        RecomputeActivity(go);
        SyncSubtree(go);
    }

    /// <summary>Puts a freshly built or copied subtree into play: Awake and OnEnable for everything active.</summary>
    public void GoLive(GameObject root)
    {
        // Must come first, since SyncSubtree turns back at objects that are not live.
        root.SetLiveRecursive(true);
        RecomputeActivity(root);
        SyncSubtree(root);
    }

    void SyncSubtree(GameObject go)
    {
        // Tested at each object because a callback further up may have destroyed it in the
        // meantime.
        if (go.IsDestroyed || !go.IsLive) return;
        SyncObject(go);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) SyncSubtree(children[i].gameObject);
    }

    void SyncObject(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            // A callback may have changed the object's activity; always follow the current state.
            if (go.activeInHierarchy)
            {
                if (!behaviour.Awoken) Awake(behaviour);
                // Activity is read again because Awake may have deactivated the object. Enable
                // ignores a behaviour that is already enabled, so syncing twice does not repeat
                // OnEnable.
                if (behaviour.enabled && go.activeInHierarchy) Enable(behaviour);
            }
            else
            {
                Disable(behaviour);
            }
        }
        // Routines and delayed calls of an object that went inactive end; they notice the epoch change.
        if (!go.activeInHierarchy) go.InactiveEpoch++;
    }

    public void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        var go = behaviour.gameObject;
        // On an inactive object nothing runs yet; SyncObject wakes the component when the object
        // becomes active.
        if (!go.activeInHierarchy) return;
        Awake(behaviour);
        if (behaviour.enabled && go.activeInHierarchy && !behaviour.IsDestroyed) Enable(behaviour);
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        // While the object is inactive only the enabled value changes, and the next sync acts on
        // it.
        if (!behaviour.gameObject.activeInHierarchy) return;
        if (!behaviour.Awoken) Awake(behaviour);
        if (behaviour.enabled) Enable(behaviour);
        else Disable(behaviour);
    }

    void Awake(Behaviour behaviour)
    {
        if (behaviour.Awoken) return;
        // Set before the callback, so Awake cannot run twice if it triggers another sync, nor be
        // retried after it throws.
        behaviour.Awoken = true;
        // Joined on waking, not on enabling, so a disabled behaviour on an active object still
        // hears application events.
        if (behaviour.Callbacks.HasApplicationCallbacks) _applicationListeners.Add(behaviour);
        Call(behaviour, Callback.Awake);
    }

    void Enable(Behaviour behaviour)
    {
        if (behaviour.EnableCalled || behaviour.IsDestroyed) return;
        // Set before OnEnable so that a behaviour disabling itself there passes the check in
        // Disable and gets its OnDisable; the next test then keeps it out of the queue.
        behaviour.EnableCalled = true;
        Call(behaviour, Callback.OnEnable);
        if (!behaviour.EnableCalled) return; // it disabled itself
        if (!behaviour.Started)
        {
            // Enabled, disabled and enabled again before RunStarts, a behaviour still has one
            // entry and gets one Start.
            if (!behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                _startQueue.Add(behaviour);
            }
        }
        else
        {
            Register(behaviour);
        }
    }

    void Disable(Behaviour behaviour)
    {
        // Pairs the callbacks: without an earlier OnEnable there is no OnDisable.
        if (!behaviour.EnableCalled) return;
        behaviour.EnableCalled = false;
        Unregister(behaviour);
        Call(behaviour, Callback.OnDisable);
    }

    void Register(Behaviour behaviour)
    {
        var callbacks = behaviour.Callbacks;
        if (callbacks.HasUpdate) _updates.Add(behaviour);
        if (callbacks.HasFixedUpdate) _fixedUpdates.Add(behaviour);
        if (callbacks.HasLateUpdate) _lateUpdates.Add(behaviour);
    }

    /// <summary>
    /// Removes from all three lists without asking which ones hold it; a behaviour disabled before
    /// its Start was not registered at all.
    /// </summary>
    void Unregister(Behaviour behaviour)
    {
        _updates.Remove(behaviour);
        _fixedUpdates.Remove(behaviour);
        _lateUpdates.Remove(behaviour);
    }

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>Runs Start for every behaviour enabled since the last pass, including ones enabled by another's Start.</summary>
    public void RunStarts()
    {
        // Count is read each round so the pass can grow: with A and B queued, an A whose Start
        // enables C puts C at index 2, and C starts in this pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var behaviour = _startQueue[i];
            // Cleared even when the entry is skipped below, so a behaviour disabled before its
            // Start can be queued again later.
            behaviour.StartQueued = false;
            if (behaviour.IsDestroyed || !behaviour.EnableCalled || behaviour.Started) continue;
            behaviour.Started = true;
            Call(behaviour, Callback.Start);
            // Start may have disabled or destroyed the behaviour, which must then stay off the
            // frame lists.
            if (behaviour.EnableCalled && !behaviour.IsDestroyed) Register(behaviour);
        }
        _startQueue.Clear();
    }

    public void RunFixedUpdates() => _fixedUpdates.Walk(_context);

    public void RunUpdates() => _updates.Walk(_context);

    public void RunLateUpdates() => _lateUpdates.Walk(_context);

    /// <summary>Tells every awake behaviour that listens about a change of focus, pause or a quit.</summary>
    public void BroadcastApplicationEvent(Callback callback, bool value)
    {
        // Drops destroyed listeners from the list, then calls from the scratch copy, because a
        // callback may wake a behaviour and so add to the list being walked. One added that way
        // misses this event.
        _scratchBehaviours.Clear();
        foreach (var behaviour in _applicationListeners)
        {
            if (!behaviour.IsDestroyed) _scratchBehaviours.Add(behaviour);
        }
        _applicationListeners.Clear();
        _applicationListeners.AddRange(_scratchBehaviours);
        foreach (var behaviour in _scratchBehaviours)
        {
            // Tested again because an earlier listener's callback may have destroyed or
            // deactivated this one.
            if (!behaviour.IsDestroyed && behaviour.gameObject.activeInHierarchy) Call(behaviour, callback, value);
        }
        _scratchBehaviours.Clear();
    }

    internal void Call(Behaviour behaviour, BehaviourList.Kind kind)
        => Call(behaviour, kind switch
        {
            BehaviourList.Kind.Update => Callback.Update,
            BehaviourList.Kind.FixedUpdate => Callback.FixedUpdate,
            _ => Callback.LateUpdate,
        });

    /// <summary>
    /// Exceptions stop here and are reported, so the walk that made the call goes on to the next
    /// behaviour. Flags set beforehand stand: a Start that throws still counts as started.
    /// </summary>
    internal void Call(Behaviour behaviour, Callback callback, bool value = false)
    {
        try
        {
            behaviour.RunCallback(callback, value);
        }
        catch (Exception exception)
        {
            _context.ReportException(exception, $"{behaviour.GetType().Name}.{callback} on '{SafeName(behaviour)}'");
        }
    }

    static string SafeName(Behaviour behaviour) => behaviour.IsAttached ? behaviour.gameObject.name : "(detached)";

    internal enum Callback
    {
        Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy,
        OnApplicationFocus, OnApplicationPause, OnApplicationQuit,
    }
}
