/*
 * Lets tests check the order of callbacks, also across several behaviours that share one CallLog.
 * Each callback passes through Record, and those with a hook record first and then run it, so
 * whatever the hook sets off appears later in the log.
 */
namespace Coilclash.Engine.Tests.Core;

/// <summary>Collects the callbacks behaviours receive, in order, as "name.Callback".</summary>
public sealed class CallLog
{
    public List<string> Calls { get; } = new();

    public void Add(string call) => Calls.Add(call);

    public int Count(string call) => Calls.Count(c => c == call);

    public void Clear() => Calls.Clear();
}

/// <summary>A behaviour that reports every lifecycle callback to its log.</summary>
public class RecordingBehaviour : Behaviour
{
    /// <summary>
    /// While this is null, callbacks go unrecorded, though the hooks still run.
    /// </summary>
    public CallLog? Log;
    public string Tag = "";
    public Action<RecordingBehaviour>? OnAwakeDo;
    public Action<RecordingBehaviour>? OnStartDo;
    public Action<RecordingBehaviour>? OnUpdateDo;

    /// <summary>
    /// A Tag that is set replaces the object's name: Tag "a" on object "p" gives "a.Awake", an
    /// empty Tag gives "p.Awake".
    /// </summary>
    void Record(string callback) => Log?.Add($"{(Tag.Length > 0 ? Tag : gameObject.name)}.{callback}");

    protected override void Awake() { Record(nameof(Awake)); OnAwakeDo?.Invoke(this); }
    protected override void OnEnable() => Record(nameof(OnEnable));
    protected override void Start() { Record(nameof(Start)); OnStartDo?.Invoke(this); }
    protected override void FixedUpdate() => Record(nameof(FixedUpdate));
    protected override void Update() { Record(nameof(Update)); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() => Record(nameof(LateUpdate));
    protected override void OnDisable() => Record(nameof(OnDisable));
    protected override void OnDestroy() => Record(nameof(OnDestroy));
    protected override void OnApplicationFocus(bool hasFocus) => Record($"Focus({hasFocus})");
    protected override void OnApplicationQuit() => Record("Quit");
}
