using Modules.Joystick.Data;
using UICoreECS;

namespace Modules.Joystick.UI;

/// <summary>
/// The joystick's picture on a screen: a base (<see cref="Frame"/>) placed where the drag started
/// and a knob (<see cref="Handle"/>) inside it, both under <see cref="JoystickBody"/>, which shows
/// only while the pointer is down. Lies on a screen canvas over the whole screen.
/// </summary>
public sealed class JoystickPanel : AUIEntity
{
    /// <summary>The visible joystick; hidden while no pointer is down.</summary>
    public GameObject? JoystickBody;

    /// <summary>The joystick's base, placed by its anchored position in the panel.</summary>
    public RectTransform? Frame;

    /// <summary>The knob, placed by its anchored position relative to the base.</summary>
    public RectTransform? Handle;

    RectTransform? _baseRect;

    /// <summary>Whether the joystick's body is showing.</summary>
    public bool IsBodyShown => JoystickBody is { activeSelf: true };

    public override void Init(EcsWorld world, EcsEntity screen)
    {
        screen.Get<JoystickPanelView>().View = this;
        JoystickBody?.SetActive(false);
        _baseRect = transform as RectTransform;
    }

    /// <summary>Shows or hides the body; showing also puts the base under the pointer.</summary>
    public void SwitchJoystickBody(bool value)
    {
        JoystickBody?.SetActive(value);
        if (value)
        {
            var pointer = Input.mousePosition;
            MoveFrame(new Vector2(pointer.X, pointer.Y));
        }
    }

    /// <summary>Puts the base at a screen point (pixels, y up).</summary>
    public void MoveFrame(Vector2 position)
    {
        if (Frame is not null) Frame.anchoredPosition = ScreenPointToAnchoredPosition(position);
    }

    /// <summary>Puts the knob at <paramref name="position"/>, in the base's own units.</summary>
    public void MoveHandle(Vector2 position)
    {
        if (Handle is not null) Handle.anchoredPosition = position;
    }

    /// <summary>
    /// The anchored position that puts the base's pivot on <paramref name="screenPosition"/>: the
    /// point in the panel, measured from the base's anchor instead of the panel's pivot. Zero when
    /// the point cannot be placed (no panel yet, or the panel is not on the screen).
    /// </summary>
    public Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (_baseRect is null || Frame is null) return Vector2.Zero;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_baseRect, screenPosition, null, out var localPoint))
            return Vector2.Zero;
        // The real size of the panel, not its size delta: the panel is stretched over the screen,
        // where the size delta is zero.
        var size = _baseRect.rect.size;
        return localPoint - Frame.anchorMax * size + _baseRect.pivot * size;
    }
}
