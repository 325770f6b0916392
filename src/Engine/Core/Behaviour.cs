namespace Coilclash.Engine;

/// <summary>
/// A scripted component. The engine calls its lifecycle methods: <see cref="Awake"/> when its object
/// first becomes active, <see cref="OnEnable"/>/<see cref="OnDisable"/> when it becomes (in)active and
/// enabled, <see cref="Start"/> before its first update, then <see cref="FixedUpdate"/> every physics step,
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame, and <see cref="OnDestroy"/> at the end.
/// Override only what is needed: the engine calls a per-frame method only on types that override it.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool _enabled = true;

    /// <summary>An enabled behaviour receives callbacks while its object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && gameObject.IsLive && !gameObject.isTemplate && !IsDestroyed)
                EngineContext.Current.Objects.OnEnabledChanged(this);
        }
    }

    /// <summary>Sets the flag on a behaviour that is still being assembled (no callbacks).</summary>
    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && IsAttached && gameObject.activeInHierarchy && !IsDestroyed;

    // Lifecycle bookkeeping kept by the engine.
    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    internal BehaviourCallbacks Callbacks => BehaviourCallbacks.For(GetType());

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application window gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The application was paused (true) or resumed (false) by the platform.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>A collider of this object (or of the body this object carries) began to touch <paramref name="other"/>, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A collider of this object (or of the body this object carries) began to touch another, neither of them a trigger.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    // The physics step's ways in, so that the contact callbacks can stay protected.
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    /// <summary>Runs one lifecycle callback; the engine's only way in, so the callbacks can stay protected.</summary>
    internal void RunCallback(ObjectSystem.Callback callback, bool value)
    {
        switch (callback)
        {
            case ObjectSystem.Callback.Awake: Awake(); break;
            case ObjectSystem.Callback.OnEnable: OnEnable(); break;
            case ObjectSystem.Callback.Start: Start(); break;
            case ObjectSystem.Callback.FixedUpdate: FixedUpdate(); break;
            case ObjectSystem.Callback.Update: Update(); break;
            case ObjectSystem.Callback.LateUpdate: LateUpdate(); break;
            case ObjectSystem.Callback.OnDisable: OnDisable(); break;
            case ObjectSystem.Callback.OnDestroy: OnDestroy(); break;
            case ObjectSystem.Callback.OnApplicationFocus: OnApplicationFocus(value); break;
            case ObjectSystem.Callback.OnApplicationPause: OnApplicationPause(value); break;
            case ObjectSystem.Callback.OnApplicationQuit: OnApplicationQuit(); break;
        }
    }
}
