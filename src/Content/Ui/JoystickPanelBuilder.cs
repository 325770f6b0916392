using Modules.Joystick.UI;

namespace Coilclash.Content.Ui;

/// <summary>
/// The joystick's panel as content: a transparent rectangle over the whole of its parent holding
/// the joystick's body, a faint round base with a translucent knob inside it. Nothing of it takes
/// the pointer, so the buttons of the screen it sits on stay clickable through it.
/// </summary>
public static class JoystickPanelBuilder
{
    /// <summary>Diameter of the base, in reference pixels.</summary>
    public const float FrameSize = 220f;

    /// <summary>Diameter of the knob, in reference pixels.</summary>
    public const float HandleSize = 90f;

    // Faint, so that the arena shows through wherever the disc stands.
    static readonly Color _frameColor = new(1f, 1f, 1f, 0.14f);
    static readonly Color _handleColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>Adds the panel under <paramref name="parent"/>, stretched over it, and returns it; the body starts hidden.</summary>
    public static JoystickPanel AddTo(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var baseRect = UiFactory.Stretch("Joystick panel", parent);
        var panel = baseRect.gameObject.AddComponent<JoystickPanel>();

        var body = UiFactory.Stretch("JoystickBody", baseRect);
        // The base is placed from the panel's bottom-left corner, in the panel's units.
        var frame = UiFactory.Panel("Frame", body, Vector2.Zero, Vector2.Zero, new Vector2(FrameSize, FrameSize), _frameColor, ImageShape.Circle);
        frame.raycastTarget = false;
        // The knob moves relative to the base's centre.
        var handle = UiFactory.Panel("Handle", frame.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HandleSize, HandleSize), _handleColor, ImageShape.Circle);
        handle.raycastTarget = false;

        panel.JoystickBody = body.gameObject;
        panel.Frame = frame.rectTransform;
        panel.Handle = handle.rectTransform;
        body.gameObject.SetActive(false);
        return panel;
    }
}
