namespace Coilclash.Engine;

/// <summary>The outline an image is drawn in (a sprite is cut to it too).</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>A rectangle with corners rounded by <see cref="Image.cornerRadius"/> pixels.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inside the rectangle (a circle when it is square).</summary>
    Circle,
}
