namespace Modules.Joystick.Data;

/// <summary>How the virtual joystick reads a drag and how its panel shows it.</summary>
public sealed class JoystickConfig : ConfigAsset
{
    /// <summary>The joystick reacts to the pointer and its panel may show.</summary>
    public bool isEnabled = true;

    /// <summary>Scale of the knob's travel on the panel, in units of <see cref="Radius"/>.</summary>
    [ConfigRange(0, 10)]
    public float HandleRange = 1f;

    /// <summary>Input lengths not above this give no input.</summary>
    [ConfigRange(0, 1)]
    public float DeadZone;

    public AxisOptions axisOptions = AxisOptions.Both;

    /// <summary>Snap the horizontal output to −1, 0 or 1.</summary>
    public bool SnapX;

    /// <summary>Snap the vertical output to −1, 0 or 1.</summary>
    public bool SnapY;

    /// <summary>Screen pixels of pointer travel for an input of length 1.</summary>
    [ConfigRange(0, 10_000)]
    public float Radius = 128f;

    /// <summary>The base follows the pointer when it is dragged beyond <see cref="MoveThreshold"/>.</summary>
    public bool isDynamic;

    /// <summary>Input length beyond which a dynamic base follows the pointer.</summary>
    [ConfigRange(0, 10)]
    public float MoveThreshold;
}
