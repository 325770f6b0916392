namespace Coilclash.Engine;

/// <summary>
/// The user interface's state in one engine: a counter of hierarchy changes that canvases compare
/// against their cached drawing lists, and the event systems. The pointer events run in the
/// <see cref="FrameStage.BeforeUpdate"/> stage, added when the first event system is enabled.
/// </summary>
internal sealed class UiModule : IFrameStageHandler
{
    static readonly EngineLocal<UiModule> _slot = new(static _ => new UiModule());

    readonly List<EventSystem> _eventSystems = new();
    bool _stageAdded;

    /// <summary>Changes whenever a graphic or canvas is enabled or disabled, or an element changes parent.</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>The first enabled event system: the one that handles the pointer.</summary>
    public EventSystem? CurrentEventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    public static UiModule For(EngineContext context) => _slot.GetOrCreate(context);

    /// <summary>The module of the engine running on this thread, if one runs.</summary>
    public static UiModule? Current => EngineContext.CurrentOrNull is { } context ? For(context) : null;

    /// <summary>Tells the canvases of the running engine that their drawing lists are out of date.</summary>
    public static void NotifyHierarchyChanged()
    {
        if (EngineContext.CurrentOrNull is { } context) For(context).HierarchyVersion++;
    }

    public void AddEventSystem(EngineContext context, EventSystem eventSystem)
    {
        if (!_eventSystems.Contains(eventSystem)) _eventSystems.Add(eventSystem);
        if (_stageAdded) return;
        _stageAdded = true;
        context.AddStage(FrameStage.BeforeUpdate, this);
    }

    public void RemoveEventSystem(EventSystem eventSystem) => _eventSystems.Remove(eventSystem);

    public void Run(EngineContext context) => CurrentEventSystem?.Process(context);
}
