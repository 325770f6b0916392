namespace Coilclash.Engine;

/// <summary>
/// Sends the pointer's events to the user interface, once a frame after Start and before Update:
/// it finds the topmost graphic under the pointer (over the enabled screen canvases with an
/// enabled <see cref="GraphicRaycaster"/>, higher sorting order first, the last drawn first) and
/// sends enter and exit as the hovered object changes, down on a press, up on the release to the
/// object that got the down, and click when the release is over the object that would get it at the
/// press. Down, up and click go to the first object from the hit one upwards with a handler.
/// One event system per scene with interactive user interface; the first enabled one works.
/// </summary>
public sealed partial class EventSystem : Behaviour
{
    readonly PointerEventData _pointer = new();
    GameObject? _currentHit;

    /// <summary>The event system that handles the pointer, or null.</summary>
    public static EventSystem? current => UiModule.Current?.CurrentEventSystem;

    /// <summary>True while the pointer is over a graphic that the pointer hits (a button, a panel): taps there are not for the game.</summary>
    public bool IsPointerOverGameObject() => _currentHit is { IsDestroyed: false } && isActiveAndEnabled;

    /// <summary>The object under the pointer as of this frame's pass, or null.</summary>
    public GameObject? currentHitObject => _currentHit is { IsDestroyed: false } hit ? hit : null;

    protected override void OnEnable()
    {
        var context = EngineContext.Current;
        UiModule.For(context).AddEventSystem(context, this);
    }

    protected override void OnDisable()
    {
        ReleasePointer();
        UiModule.Current?.RemoveEventSystem(this);
    }

    /// <summary>The frame's pass: what is under the pointer, then hover, press and release.</summary>
    internal void Process(EngineContext context)
    {
        var input = context.Input;
        Vector2 position = input.PointerPosition;
        _pointer.delta = position - _pointer.position;
        _pointer.position = position;
        _pointer.button = PointerEventData.InputButton.Left;

        var hit = Raycast(context, position);
        _currentHit = hit;
        UpdateHover(context, hit);
        if (input.GetButtonDown(0)) Press(context, hit);
        if (input.GetButtonUp(0)) Release(context, hit);
    }

    /// <summary>The object of the topmost graphic under <paramref name="screenPosition"/>, or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition) => Raycast(EngineContext.Current, screenPosition);
}
