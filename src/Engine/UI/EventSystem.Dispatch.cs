namespace Coilclash.Engine;

public sealed partial class EventSystem
{
    static readonly Action<IPointerEnterHandler, PointerEventData> _enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> _exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IPointerDownHandler, PointerEventData> _down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> _up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> _click = static (h, e) => h.OnPointerClick(e);

    // Handlers of the event being sent; a handler that causes another event (it disables this
    // event system, say) appends after them and takes its own entries off again.
    readonly List<Component> _handlers = new();

    /// <summary>
    /// Sends exit to the objects the pointer left and enter to those it came over: the hovered
    /// object and its ancestors, up to the one shared by the old and the new object.
    /// </summary>
    void UpdateHover(EngineContext context, GameObject? newEnter)
    {
        var hovered = _pointer.hovered;
        var oldEnter = _pointer.pointerEnter;
        if (newEnter is null || oldEnter is null || oldEnter.IsDestroyed)
        {
            for (int i = 0; i < hovered.Count; i++) Execute(context, hovered[i], _exit, "OnPointerExit");
            hovered.Clear();
            oldEnter = null;
            _pointer.pointerEnter = null;
            if (newEnter is null) return;
        }
        if (ReferenceEquals(oldEnter, newEnter)) return;

        var commonRoot = FindCommonRoot(oldEnter, newEnter);
        if (oldEnter is not null)
        {
            for (var t = oldEnter.transform; t is not null && t.gameObject != commonRoot; t = t.parent)
            {
                Execute(context, t.gameObject, _exit, "OnPointerExit");
                hovered.Remove(t.gameObject);
            }
        }
        _pointer.pointerEnter = newEnter;
        // The hovered list runs from the hit object upwards, so that exits go leaf first.
        int insertAt = 0;
        for (var t = newEnter.transform; t is not null && t.gameObject != commonRoot; t = t.parent)
        {
            Execute(context, t.gameObject, _enter, "OnPointerEnter");
            hovered.Insert(insertAt++, t.gameObject);
        }
    }

    void Press(EngineContext context, GameObject? hit)
    {
        _pointer.eligibleForClick = true;
        _pointer.pressPosition = _pointer.position;
        _pointer.rawPointerPress = hit;
        var clickHandler = FindHandler<IPointerClickHandler>(hit);
        var downHandler = FindHandler<IPointerDownHandler>(hit);
        _pointer.pointerPress = downHandler ?? clickHandler;
        _pointer.pointerClick = clickHandler;
        if (downHandler is not null) Execute(context, downHandler, _down, "OnPointerDown");
    }

    void Release(EngineContext context, GameObject? hit)
    {
        var pressed = _pointer.pointerPress;
        var clickTarget = _pointer.pointerClick;
        bool eligible = _pointer.eligibleForClick;
        if (pressed is not null) Execute(context, pressed, _up, "OnPointerUp");
        if (eligible && clickTarget is not null && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), clickTarget))
            Execute(context, clickTarget, _click, "OnPointerClick");
        ClearPress();
    }

    /// <summary>Lets go of the pointer when this event system stops: up for a held press, exit for everything hovered.</summary>
    void ReleasePointer()
    {
        var context = EngineContext.Current;
        if (_pointer.pointerPress is { } pressed) Execute(context, pressed, _up, "OnPointerUp");
        ClearPress();
        UpdateHover(context, null);
        _currentHit = null;
    }

    void ClearPress()
    {
        _pointer.eligibleForClick = false;
        _pointer.pointerPress = null;
        _pointer.rawPointerPress = null;
        _pointer.pointerClick = null;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an active handler of kind T.</summary>
    static GameObject? FindHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        if (start is null || start.IsDestroyed) return null;
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsActive(components[i])) return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>Sends an event to every active handler of kind T on <paramref name="target"/>; an exception in one is reported and the others still hear it.</summary>
    void Execute<T>(EngineContext context, GameObject? target, Action<T, PointerEventData> send, string eventName)
        where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return;
        int start = _handlers.Count;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsActive(components[i])) _handlers.Add(components[i]);
        }
        int end = _handlers.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var component = _handlers[i];
                if (!IsActive(component)) continue; // switched off by an earlier handler
                try
                {
                    send((T)(object)component, _pointer);
                }
                catch (Exception exception)
                {
                    context.ReportException(exception, $"{component.GetType().Name}.{eventName} on '{target.name}'");
                }
            }
        }
        finally
        {
            _handlers.RemoveRange(start, _handlers.Count - start);
        }
    }

    static bool IsActive(Component component)
        => component is Behaviour behaviour ? behaviour.isActiveAndEnabled : !component.IsDestroyed && component.gameObject.activeInHierarchy;

    static GameObject? FindCommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var ta = a.transform; ta is not null; ta = ta.parent)
        {
            for (var tb = b.transform; tb is not null; tb = tb.parent)
            {
                if (ReferenceEquals(ta, tb)) return ta.gameObject;
            }
        }
        return null;
    }
}
