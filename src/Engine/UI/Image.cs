namespace Coilclash.Engine;

/// <summary>
/// A coloured shape or a sprite in the element's rectangle: solid, rounded or round, whole or
/// partly filled (bonus timers). The sprite's pixels are multiplied by the drawn colour.
/// </summary>
public sealed partial class Image : Graphic
{
    [SerializeField] float _fillAmount = 1f;

    /// <summary>The picture to draw; null draws the shape in the colour alone.</summary>
    public Sprite? sprite;

    public ImageShape shape = ImageShape.Rectangle;

    /// <summary>The corner radius of a <see cref="ImageShape.RoundedRectangle"/>, in the element's units (pixels at scale 1).</summary>
    public float cornerRadius = 8f;

    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value, by <see cref="fillMethod"/>.</summary>
    public int fillOrigin;

    /// <summary>For a radial fill: whether it sweeps clockwise from its origin.</summary>
    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle, placed by the pivot.</summary>
    public bool preserveAspect;

    /// <summary>How much of a filled image shows, 0 to 1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }
}
